-- Texts that several features use.
return {
  SHARED_1 = "ठीक है",
  SHARED_3 = "रद्द करें",
  SHARED_5 = "ठीक है",
  SHARED_9 = "हाँ",
  SHARED_10 = "नहीं",
  SHARED_16 = "चिप्स लें",
  SHARED_18 = "ठीक है",
  SHARED_21 = "ठीक है",
  SHARED_22 = "सूचना",
  SHARED_24 = "{0}/{1}",
  SHARED_26 = "शुरू करें",
  SHARED_33 = "अगले राउंड का इंतज़ार…",
  SHARED_34 = "राउंड चल रहा है। अगले राउंड का इंतज़ार करेंगे या टेबल बदलेंगे?",
  SHARED_40 = "समय समाप्त",
  SHARED_46 = "{0} ऑनलाइन",
  SHARED_47 = "अभी खेलें",
  SHARED_48 = "बोनस",
  SHARED_DAYS_LEFT = "{0} दिन {1}",
  SHARED_49 = "कुछ गड़बड़ हुई (कोड {0})। कृपया फिर कोशिश करें।",

  NET_6 = "सूचना",
  LGAGE_WARM0 = "यह भाषा अभी उपलब्ध नहीं है।",
  TUT_MSG_BUTTON_2 = "ठीक है",

  TIPS_LACK_GOLD_1 = "बैलेंस कम है",
  TIPS_LACK_GOLD_2 = "यहाँ खेलने के लिए आपके पास पर्याप्त चिप्स नहीं हैं।",
  TIPS_LACK_GEM_2 = "आपका बैलेंस कम है। आगे बढ़ने के लिए पैसे डालें।",
  BUY_L_05 = "पैसे डालें",

  -- The sign before an amount of money
  REAL_WALLET_WITHDRAW_37 = "₹",
}
