-- The rummy table's seats, emoji and result list.
return {
  SIGN_DROP = "ड्रॉप",
  SIGN_WINNER = "विजेता",
  SIGN_LOST = "हार",
  SIGN_DECLARING = "डिक्लेयर जारी",
  SIGN_DECLARED = "डिक्लेयर किया",

  EMOJI_TAB_ANIMATED = "एनिमेटेड",
  EMOJI_TAB_STILL = "क्लासिक",

  RESULT_TITLE = "नतीजे",
  RESULT_WON = "आप जीत गए!",
  RESULT_WON_LINE = "बधाई हो!",
  RESULT_LOST = "बाज़ी खत्म",
  RESULT_LOST_LINE = "अगली बाज़ी आपकी",
  RESULT_NEXT_ROUND = "अगला राउंड",
  RESULT_POOL_TOTAL = "कुल",
  RESULT_SHARE = "शेयर करें",
  RESULT_CLOSE = "बंद करें",
  JS_UI_04 = "पॉइंट",
  JS_UI_05 = "हारे पॉइंट",
  JS_UI_06 = "इस डील में",
  JS_UI_18 = "जीता स्कोर",
  JS_UI_19 = "हारा स्कोर",

  SHARE_COPIED = "न्योता कॉपी हो गया। जहाँ चाहें पेस्ट करके भेजें।",
  LINK_FACEBOOK = "{0}", -- The setting facebookPage; a language may add to it.
  SHARE_FACEBOOK = "बैठक पर रम्मी की बाज़ी जमी है। आप भी आइए!",
}
