-- Announcements, maintenance and the new-game tip.
return {
  LOBBY_17 = "घोषणा",
  NOTICE_DISMISS = "इसे दोबारा न दिखाएँ",
  NOTICE_MAINTENANCE = "रखरखाव",
  LOGIN_LNG_10 = "<b>बैठक कुछ देर के लिए बंद है।</b>",
  NOTICE_NEW_GAME = "नया खेल",
  NOTICE_NEW_GAME_TEXT = "बैठक में आ गई रम्मी 500! अपने ग्रुप बिछाइए, दूसरों के ग्रुप में पत्ते जोड़िए और सबसे पहले 500 पॉइंट बनाइए।",
}
