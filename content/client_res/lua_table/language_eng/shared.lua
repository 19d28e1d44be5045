-- Texts that several features use.
return {
  SHARED_1 = "OK",
  SHARED_3 = "Cancel",
  SHARED_5 = "Got it",
  SHARED_9 = "Yes",
  SHARED_10 = "No",
  SHARED_16 = "Get chips",
  SHARED_18 = "OK",
  SHARED_21 = "OK",
  SHARED_22 = "Notice",
  SHARED_24 = "{0}/{1}",
  SHARED_26 = "Start",
  SHARED_33 = "Waiting for the next round…",
  SHARED_34 = "A round is under way. Wait for the next one, or switch tables?",
  SHARED_40 = "Expired",
  SHARED_46 = "{0} online",
  SHARED_47 = "Play now",
  SHARED_48 = "Bonus",
  SHARED_DAYS_LEFT = "{0}d {1}",
  SHARED_49 = "Something went wrong (code {0}). Please try again.",

  NET_6 = "Notice",
  LGAGE_WARM0 = "That language is not available yet.",
  TUT_MSG_BUTTON_2 = "OK",

  TIPS_LACK_GOLD_1 = "Low Balance",
  TIPS_LACK_GOLD_2 = "You don't have enough chips to play here.",
  TIPS_LACK_GEM_2 = "You don't have enough cash. Add some to continue.",
  BUY_L_05 = "Add cash",

  -- The sign before an amount of money
  REAL_WALLET_WITHDRAW_37 = "₹",
}
