-- The Teen Patti table.
return {
  GV_27 = "See",
  GV_29 = "Packed",
  GV_31 = "Blind",
  GV_32 = "Chaal",
  GV_33 = "Show",
  GV_37 = "Side Show",
  GV_47 = "Switch in {0}s",
  TP_SEEN = "Seen",
  TP_PACK = "Pack",
  TP_ACCEPT = "Accept",
  TP_DENY = "Deny",
  TP_SIDE_SHOW_ASKED = "Side show asked of you",
  TP_POT = "Pot",
  TP_FORCED_RESULT = "Pot limit reached: every hand is shown",
  TP_SHOW = "Show",
  TP_SIDE_SHOW = "Side show",

  -- The hand categories, from worst to best.
  GV_25 = "High Card",
  GV_24 = "Pair",
  GV_23 = "Colour",
  GV_19 = "Sequence",
  GV_22 = "Pure Sequence",
  TUT_RUL_13C_11 = "Trail",

  SHOW_TEEN_PATTI_1 = "Pot limit",
  SHOW_TEEN_PATTI_2 = "Blinds",
  SHOW_TEEN_PATTI_3 = "Boot",
  SHOW_TEEN_PATTI_4 = "Chaal limit",

  TIPS_3_PATTI_1 = "You are running out of chips.",
  TIPS_3_PATTI_2 = "Thinking",
  TIPS_PJ_004 = "Your time ran out, so your hand was packed.",
  TIPS_PJ_014 = "The game will begin",
  TIPS_PJ_020 = "Please wait a moment before you switch tables again.",
  OVERTIME_tips_3 = "You missed three turns in a row, so you have left the table.",
}
