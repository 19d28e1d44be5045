-- Lobby and table chat.
return {
  CHAT_TAB_PHRASES = "Phrases",
  CHAT_TAB_EMOJI = "Emoji",
  CHAT_TAB_ANIMATED = "Animated",
}
