-- The settings screen.
return {
  SETTINGS_TAB_GENERAL = "General",
  SETTINGS_TAB_AGREEMENT = "User agreement",
  SETTINGS_ROUTE = "Route",

  SETTINGS_ACCOUNT = "ACCOUNT",
  SETTINGS_2 = "You are playing as a guest, on this device only. Sign in for an account of your own, with a welcome gift of chips.",
  SETTINGS_3 = "Signed in: your account keeps your chips and progress.",
  SETTINGS_CONNECT_GOOGLE = "Sign in with Google",
  SETTINGS_CONNECT_APPLE = "Sign in with Apple",
  SETTINGS_LOG_OUT = "Log out",

  SETTINGS_DISPLAY = "DISPLAY",
  SETTINGS_LANGUAGE = "Language",
  SETTINGS_ANTI = "Smooth graphics",
  SETTINGS_ON = "On",
  SETTINGS_OFF = "Off",
  TIPS_SETTING_1 = "Turn on smooth graphics? The game looks better, but may run slower.",
  TIPS_SETTING_2 = "Turn off smooth graphics? The game may run faster, but looks rougher.",

  SETTINGS_SOUND_SECTION = "SOUND",
  SETTINGS_SOUNDS = "Sound effects",
  SETTINGS_MUSIC = "Music",
  SETTINGS_VIBRATION = "Vibration",

  SETTINGS_ALERT_SECTION = "ALERTS",
  SETTINGS_NOTIFICATIONS = "Notifications",
  SETTINGS_FRIEND_REQUESTS = "Friend requests",
  SETTINGS_INVITATIONS = "Game invitations",
  TIPS_SETTING_3 = "Show invitations to private tables again?",
  TIPS_SETTING_4 = "Stop showing invitations to private tables?",
  TIPS_SETTING_5 = "Show friend requests again?",
  TIPS_SETTING_6 = "Stop showing friend requests?",
}
