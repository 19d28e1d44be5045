-- The red/black table.
return {
  RB_BLACK = "BLACK",
  RB_RED = "RED",
  RB_LUCKY = "LUCKY",
  RB_COLOUR_ODDS = "Pays 1 : 0.95",
  RB_LUCKY_ODDS = "Pair of 9s or better 1:1 · Colour 2:1 · Sequence 3:1 · Pure sequence 5:1 · Trail 10:1",
  RB_OTHERS = "Others",
  RB_PLACE_BETS = "Place your bets!",
  RB_WAIT_NEXT = "Betting is closed. Wait for the next round.",
  RB_HAND_0 = "High card",
  RB_HAND_1 = "Pair",
  RB_HAND_2 = "Colour",
  RB_HAND_3 = "Sequence",
  RB_HAND_4 = "Pure sequence",
  RB_HAND_5 = "Trail",

  -- The betting countdown, in seconds
  SHOW_BET_REDANDBLUE_2 = "{0}",
  TIPS_BET_REDANDBLUE_1 = "You have backed the other colour this round. You may still bet on Lucky.",
  TIPS_BET_REDANDBLUE_2 = "You have left the red/black table.",
  TIPS_BET_REDANDBLUE_3 = "Your bets this round have reached the limit of ₹{0}.",
  TIPS_BET_REDANDBLUE_4 = "Betting is closed. Wait for the next round.",
  TIPS_BET_REDANDBLUE_5 = "Until your first deposit you may bet up to ₹{0} a round.",
  GV_35 = "Your balance is too low for this chip.",
  EXIT_tips_3 = "Your bets this round stay on the table and are settled even if you leave. Leave now?",
}
