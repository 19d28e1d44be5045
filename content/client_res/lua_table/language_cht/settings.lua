-- The settings screen.
return {
  SETTINGS_TAB_GENERAL = "सामान्य",
  SETTINGS_TAB_AGREEMENT = "नियम और शर्तें",
  SETTINGS_ROUTE = "रूट",

  SETTINGS_ACCOUNT = "खाता",
  SETTINGS_2 = "आप मेहमान के रूप में सिर्फ़ इस डिवाइस पर खेल रहे हैं। अपना खाता बनाने और चिप्स का तोहफ़ा पाने के लिए साइन इन करें।",
  SETTINGS_3 = "आप साइन इन हैं। आपके चिप्स और प्रगति आपके खाते में सुरक्षित हैं।",
  SETTINGS_CONNECT_GOOGLE = "Google से साइन इन करें",
  SETTINGS_CONNECT_APPLE = "Apple से साइन इन करें",
  SETTINGS_LOG_OUT = "लॉग आउट",

  SETTINGS_DISPLAY = "डिस्प्ले",
  SETTINGS_LANGUAGE = "भाषा",
  SETTINGS_ANTI = "स्मूद ग्राफ़िक्स",
  SETTINGS_ON = "चालू",
  SETTINGS_OFF = "बंद",
  TIPS_SETTING_1 = "स्मूद ग्राफ़िक्स चालू करें? खेल बेहतर दिखेगा, पर धीमा चल सकता है।",
  TIPS_SETTING_2 = "स्मूद ग्राफ़िक्स बंद करें? खेल तेज़ चल सकता है, पर कम साफ़ दिखेगा।",

  SETTINGS_SOUND_SECTION = "आवाज़",
  SETTINGS_SOUNDS = "खेल की आवाज़ें",
  SETTINGS_MUSIC = "संगीत",
  SETTINGS_VIBRATION = "वाइब्रेशन",

  SETTINGS_ALERT_SECTION = "सूचनाएँ",
  SETTINGS_NOTIFICATIONS = "नोटिफ़िकेशन",
  SETTINGS_FRIEND_REQUESTS = "दोस्ती के अनुरोध",
  SETTINGS_INVITATIONS = "खेल के न्योते",
  TIPS_SETTING_3 = "प्राइवेट टेबल के न्योते फिर से दिखाएँ?",
  TIPS_SETTING_4 = "प्राइवेट टेबल के न्योते दिखाना बंद करें?",
  TIPS_SETTING_5 = "दोस्ती के अनुरोध फिर से दिखाएँ?",
  TIPS_SETTING_6 = "दोस्ती के अनुरोध दिखाना बंद करें?",
}
