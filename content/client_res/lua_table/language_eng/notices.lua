-- Announcements, maintenance and the new-game tip.
return {
  LOBBY_17 = "Announcement",
  NOTICE_DISMISS = "Don't show this again",
  NOTICE_MAINTENANCE = "Maintenance",
  LOGIN_LNG_10 = "<b>Baithak is closed for a short while.</b>",
  NOTICE_NEW_GAME = "New Game",
  NOTICE_NEW_GAME_TEXT = "Rummy 500 has come to Baithak! Lay down your melds, build on your rivals' and race to 500 points.",
}
