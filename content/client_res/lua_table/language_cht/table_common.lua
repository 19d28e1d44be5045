-- The buttons that the betting tables share.
return {
  -- The switch-table button while it cools down
  GV_47 = "{0} सेकंड रुकें",
  TIPS_PJ_020 = "आपने अभी टेबल बदली है। कुछ सेकंड रुकें।",
}
