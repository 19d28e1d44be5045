-- Seasons.
return {
  SEASON_LEVEL_1 = "नौसिखिया",
  SEASON_LEVEL_2 = "माहिर",
  SEASON_LEVEL_3 = "उस्ताद",
  SEASON_LEVEL_4 = "महारथी",
  GV_42 = "I",
  GV_43 = "II",
  GV_44 = "III",
  GV_45 = "IV",
  GV_46 = "V",

  SEASON_LEADERBOARD = "लीडरबोर्ड",
  SEASON_PLACE = "इस सीज़न में स्थान",
  SEASON_COLLECT = "पाएँ",
  ROLE_16 = "मिल चुका",
  ROLE_17 = "अभी बाकी",
  SEASON_RULES = "सीज़न की श्रेणियाँ",
  SEASON_RULES_NOTE = "हर राउंड से सीज़न पॉइंट मिलते हैं, जीतने पर सबसे ज़्यादा। श्रेणी पूरी करके उसका संदूक खोलें। सीज़न खत्म "
    .. "होने पर सबसे आगे रहने वालों को इनाम मिलता है, और सब फिर से शुरू करते हैं।",
}
