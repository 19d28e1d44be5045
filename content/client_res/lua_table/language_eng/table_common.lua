-- The buttons that the betting tables share.
return {
  -- The switch-table button while it cools down
  GV_47 = "Wait {0}s",
  TIPS_PJ_020 = "You have just switched tables. Wait a few seconds.",
}
