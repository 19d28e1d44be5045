-- The rummy table's seats, emoji and result list.
return {
  SIGN_DROP = "DROP",
  SIGN_WINNER = "WINNER",
  SIGN_LOST = "LOST",
  SIGN_DECLARING = "DECLARING",
  SIGN_DECLARED = "DECLARED",

  EMOJI_TAB_ANIMATED = "Animated",
  EMOJI_TAB_STILL = "Classic",

  RESULT_TITLE = "Results",
  RESULT_WON = "You Won!",
  RESULT_WON_LINE = "Badhai ho!",
  RESULT_LOST = "Round Over",
  RESULT_LOST_LINE = "Next one's yours",
  RESULT_NEXT_ROUND = "Next round in",
  RESULT_POOL_TOTAL = "Total",
  RESULT_SHARE = "Share",
  RESULT_CLOSE = "Close",
  JS_UI_04 = "Points",
  JS_UI_05 = "Points lost",
  JS_UI_06 = "This deal",
  JS_UI_18 = "Score won",
  JS_UI_19 = "Score lost",

  SHARE_COPIED = "Invitation copied. Paste it anywhere to share.",
  LINK_FACEBOOK = "{0}", -- The setting facebookPage; a language may add to it.
  SHARE_FACEBOOK = "I'm playing rummy on Baithak. Come and take a seat!",
}
