-- The activity hub, the sign-in week, the milestones of rounds played, the advert ladder, level-ups and the Facebook group.
return {
  ACTIVITY_TITLE = "Rewards",
  ACTIVITY_WHEEL_TITLE = "Task wheel",
  ACTIVITY_WHEEL_TEXT = "Finish the day's tasks and spin for chips.",
  ACTIVITY_LUCKY_TITLE = "Lucky spin",
  ACTIVITY_LUCKY_TEXT = "One free spin of the lucky wheel a day.",
  LUCKY_SPIN_USED = "Today's lucky spin is used. Come back tomorrow!",
  ACTIVITY_GROUP_TITLE = "Facebook group",
  ACTIVITY_GROUP_TEXT = "Visit our players' group for chips.",
  ACTIVITY_GO = "Go",

  SEVEN_DAY_LOGIN_SHOW_1 = "Sign-in Week of {0}",
  SEVEN_DAY_LOGIN_SHOW_2 = "Day {0}",
  DAY_BON_03 = "Day {0}",
  SEVEN_DAY_LOGIN_SHOW_4 = "Deposit today and get a bonus of ₹{0}.",
  SEVEN_DAY_LOGIN_SHOW_5 = "Collect today's bonus of ₹{0}.",
  SEVEN_DAY_LOGIN_SHOW_6 = "Deposit bonus",
  SEVEN_DAY_LOGIN_SHOW_7 = "Today's bonus",
  SIGN_IN_ALREADY = "Today's bonus is already collected.",
  SIGN_IN_COLLECTED = "Day {0} collected. Come back tomorrow!",

  OL_REWARDS_TITLE = "Today's games",
  GV_26 = "{0}/{1}",

  WATCH_TITLE = "Watch and Win",
  WATCH_button_1 = "Watch",
  WATCH_button_2 = "Next advert in",
  WATCH_button_6 = "chips",
  WATCH_button_7 = "gems",
  WATCH_content_2 = "Watch a short advert and win {0} chips.",
  WATCH_content_3 = "Watch a short advert and win {0} gems.",
  WATCH_content_4 = "Your next advert wins {0} chips. It is nearly ready.",
  WATCH_content_5 = "Your next advert wins {0} gems. It is nearly ready.",
  WATCH_content_6 = "You have won every reward today. Come back tomorrow!",

  ADVERT_LABEL = "Advert",
  ADVERT_HEADLINE = "Play Rummy Tonight",
  ADVERT_TEXT = "Tables are waiting for you in Baithak.",
  ADVERT_SKIP = "Skip",
  ADVERT_DONE = "Collect",

  LEVEL_UP_TITLE = "Level Up!",

  FB_GROUP_TITLE = "Join Our Group",
  FB_GROUP_VISIT = "Visit the group",
  LINK_FACEBOOK_REWARD = "Visit our players' group on Facebook and get {0} chips.",
  LINK_FACEBOOK_GROUP = "{0}",
}
