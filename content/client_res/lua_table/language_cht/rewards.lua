-- The activity hub, the sign-in week, the milestones of rounds played, the advert ladder, level-ups and the Facebook group.
return {
  ACTIVITY_TITLE = "इनाम",
  ACTIVITY_WHEEL_TITLE = "टास्क व्हील",
  ACTIVITY_WHEEL_TEXT = "दिन के टास्क पूरे करें और चिप्स के लिए घुमाएँ।",
  ACTIVITY_LUCKY_TITLE = "लकी स्पिन",
  ACTIVITY_LUCKY_TEXT = "हर दिन लकी व्हील का एक मुफ़्त स्पिन।",
  LUCKY_SPIN_USED = "आज का लकी स्पिन हो चुका है। कल फिर आइए!",
  ACTIVITY_GROUP_TITLE = "फ़ेसबुक ग्रुप",
  ACTIVITY_GROUP_TEXT = "चिप्स के लिए हमारे खिलाड़ियों का ग्रुप देखें।",
  ACTIVITY_GO = "चलें",

  SEVEN_DAY_LOGIN_SHOW_1 = "{0} का हाज़िरी हफ़्ता",
  SEVEN_DAY_LOGIN_SHOW_2 = "दिन {0}",
  DAY_BON_03 = "दिन {0}",
  SEVEN_DAY_LOGIN_SHOW_4 = "आज जमा करें और ₹{0} का बोनस पाएँ।",
  SEVEN_DAY_LOGIN_SHOW_5 = "आज का ₹{0} का बोनस लें।",
  SEVEN_DAY_LOGIN_SHOW_6 = "जमा बोनस",
  SEVEN_DAY_LOGIN_SHOW_7 = "आज का बोनस",
  SIGN_IN_ALREADY = "आज का बोनस पहले ही ले लिया है।",
  SIGN_IN_COLLECTED = "दिन {0} का बोनस मिल गया। कल फिर आइए!",

  OL_REWARDS_TITLE = "आज के गेम",
  GV_26 = "{0}/{1}",

  WATCH_TITLE = "देखें और जीतें",
  WATCH_button_1 = "देखें",
  WATCH_button_2 = "अगला विज्ञापन",
  WATCH_button_6 = "चिप्स",
  WATCH_button_7 = "जेम्स",
  WATCH_content_2 = "एक छोटा विज्ञापन देखें और {0} चिप्स जीतें।",
  WATCH_content_3 = "एक छोटा विज्ञापन देखें और {0} जेम्स जीतें।",
  WATCH_content_4 = "अगले विज्ञापन पर {0} चिप्स मिलेंगे। वह जल्द तैयार होगा।",
  WATCH_content_5 = "अगले विज्ञापन पर {0} जेम्स मिलेंगे। वह जल्द तैयार होगा।",
  WATCH_content_6 = "आज के सारे इनाम आपने जीत लिए। कल फिर आइए!",

  ADVERT_LABEL = "विज्ञापन",
  ADVERT_HEADLINE = "आज रात रमी खेलें",
  ADVERT_TEXT = "बैठक में टेबल आपका इंतज़ार कर रही हैं।",
  ADVERT_SKIP = "छोड़ें",
  ADVERT_DONE = "पाएँ",

  LEVEL_UP_TITLE = "नया लेवल!",

  FB_GROUP_TITLE = "हमारे ग्रुप से जुड़ें",
  FB_GROUP_VISIT = "ग्रुप देखें",
  LINK_FACEBOOK_REWARD = "फ़ेसबुक पर हमारे खिलाड़ियों का ग्रुप देखें और {0} चिप्स पाएँ।",
  LINK_FACEBOOK_GROUP = "{0}",
}
