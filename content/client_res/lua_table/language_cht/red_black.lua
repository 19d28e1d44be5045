-- The red/black table.
return {
  RB_BLACK = "काला",
  RB_RED = "लाल",
  RB_LUCKY = "लकी",
  RB_COLOUR_ODDS = "भुगतान 1 : 0.95",
  RB_LUCKY_ODDS = "9 या ऊपर की जोड़ी 1:1 · कलर 2:1 · सीक्वेंस 3:1 · प्योर सीक्वेंस 5:1 · ट्रेल 10:1",
  RB_OTHERS = "बाक़ी",
  RB_PLACE_BETS = "दाँव लगाइए!",
  RB_WAIT_NEXT = "दाँव बंद हैं। अगले राउंड का इंतज़ार करें।",
  RB_HAND_0 = "ऊँचा पत्ता",
  RB_HAND_1 = "जोड़ी",
  RB_HAND_2 = "कलर",
  RB_HAND_3 = "सीक्वेंस",
  RB_HAND_4 = "प्योर सीक्वेंस",
  RB_HAND_5 = "ट्रेल",

  -- The betting countdown, in seconds
  SHOW_BET_REDANDBLUE_2 = "{0}",
  TIPS_BET_REDANDBLUE_1 = "इस राउंड आपने दूसरे रंग पर दाँव लगाया है। लकी पर अब भी लगा सकते हैं।",
  TIPS_BET_REDANDBLUE_2 = "आप लाल-काला टेबल से निकल गए हैं।",
  TIPS_BET_REDANDBLUE_3 = "इस राउंड आपके दाँव ₹{0} की सीमा तक पहुँच गए हैं।",
  TIPS_BET_REDANDBLUE_4 = "दाँव बंद हैं। अगले राउंड का इंतज़ार करें।",
  TIPS_BET_REDANDBLUE_5 = "पहली बार पैसे डालने तक आप हर राउंड ₹{0} तक लगा सकते हैं।",
  GV_35 = "इस चिप के लिए आपका बैलेंस कम है।",
  EXIT_tips_3 = "इस राउंड के आपके दाँव टेबल पर रहेंगे और आपके जाने पर भी निपटाए जाएँगे। अभी निकलें?",
}
