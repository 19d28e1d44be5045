-- Announcements, maintenance and the new-game tip.
return {
  LOBBY_17 = "घोषणा",
  NOTICE_DISMISS = "इसे दोबारा न दिखाएँ",
  NOTICE_MAINTENANCE = "रखरखाव",
  LOGIN_LNG_10 = "<b>बैठक कुछ देर के लिए बंद है।</b>",
  NOTICE_NEW_GAME = "नया खेल",
  NOTICE_NEW_GAME_TEXT = "बैठक में आ गया रम्मी 500! अपने समूह बिछाइए, दूसरों के समूहों में पत्ते जोड़िए और सबसे पहले 500 अंक बनाइए।",
}
