-- Entries of the activity hub, from key 0. `text` names a picture in ui_atlas/lobby.
activity_interface = Rows {
  [0] = {
    text = "activity_signin", open_interface = "sevenDayDaily_view", title = "ACTIVITY_SIGNIN_TITLE",
    content = "ACTIVITY_SIGNIN_TEXT", one_off = 0,
  },
  [1] = {
    text = "activity_play", open_interface = "PlayInfo_view", title = "ACTIVITY_PLAY_TITLE",
    content = "ACTIVITY_PLAY_TEXT", one_off = 0,
  },
  [2] = {
    text = "activity_video", open_interface = "rewardsFromAds_view", title = "ACTIVITY_VIDEO_TITLE",
    content = "ACTIVITY_VIDEO_TEXT", one_off = 0,
  },
  [3] = {
    text = "activity_aid", open_interface = "broke_help_view", title = "ACTIVITY_AID_TITLE",
    content = "ACTIVITY_AID_TEXT", one_off = 0,
  },
  [4] = {
    text = "activity_friends", open_interface = "friends_view", title = "ACTIVITY_FRIENDS_TITLE",
    content = "ACTIVITY_FRIENDS_TEXT", one_off = 0,
  },
  [5] = {
    text = "activity_share", open_interface = "share_view", title = "ACTIVITY_SHARE_TITLE",
    content = "ACTIVITY_SHARE_TEXT", one_off = 0,
  },
  [6] = {
    text = "activity_facebook", open_interface = "LoginFacebook", title = "ACTIVITY_FACEBOOK_TITLE",
    content = "ACTIVITY_FACEBOOK_TEXT", one_off = 1,
  },
  [7] = {
    text = "activity_rate", open_interface = "feedback_view", title = "ACTIVITY_RATE_TITLE",
    content = "ACTIVITY_RATE_TEXT", one_off = 1,
  },
  [8] = {
    text = "activity_wheel", open_interface = "dial_view", title = "ACTIVITY_WHEEL_TITLE",
    content = "ACTIVITY_WHEEL_TEXT", one_off = 0,
  },
  [9] = {
    text = "activity_lucky", open_interface = "luckSpin_view", title = "ACTIVITY_LUCKY_TITLE",
    content = "ACTIVITY_LUCKY_TEXT", one_off = 0,
  },
  [10] = {
    text = "activity_group", open_interface = "fbreward_view", title = "ACTIVITY_GROUP_TITLE",
    content = "ACTIVITY_GROUP_TEXT", one_off = 1,
  },
}
