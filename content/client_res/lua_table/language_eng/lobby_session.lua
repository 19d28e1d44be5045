-- What the lobby server has to tell the player.
return {
  NET_7 = "We can't reach the server.\nCheck your connection, then sign in again.",
  TIPS_UPDATE_1 = "A new version of Baithak is ready. Update now to get it.",
  TIPS_UPDATE_2 = "Update",
  LOBBY_STATS_6 = "Later",
  ACS_TIPS_1 = "This feature is not available for your account right now.",

  LOBBY_TIPS_5 = "Chat Paused",
  LOBBY_TIPS_6 = "You can't send chat messages for the next {0} hours. Please keep the table friendly.",
  TUT_MSG_BUTTON_6 = "I understand",

  FRIEND_tips_1 = "{0} wants to be your friend.",
  FRIEND_tips_2 = "The friend request with {0} was declined.",
  FRIEND_tips_3 = "You and {0} are now friends.",
  FRIEND_REQUEST_AGREE = "Accept",
  FRIEND_REQUEST_REFUSE = "Decline",
  REAL_TIPS_MESSAGE_1 = "Enter another player's 8-digit ID.",
  REAL_TIPS_MESSAGE_2 = "Please write your message.",
  REAL_TIPS_MESSAGE_3 = "Your message has been sent.",

  TIPS_LOBBY_8 = "This reward can't be collected right now.",
  WATCH_tips_1 = "You won {0} chips!",
  WATCH_tips_2 = "You won {0} gems!",
  LOBBY_REWARD_3 = "Thanks for rating us! Here are {0} chips.",
  LOBBY_REWARD_4 = "Well done! You have earned {0} chips.",
  SETTINGS_INVITE_CODE_4 = "That invitation code is not valid.",
  SETTINGS_INVITE_CODE_5 = "You have already used an invitation code.",
  SETTINGS_INVITE_CODE_6 = "You have received {0} chips!",

  EMOJI_tips_2 = "The emoji is yours!",
  TIPS_STORE_1 = "Purchase complete: {0} chips added.",
}
