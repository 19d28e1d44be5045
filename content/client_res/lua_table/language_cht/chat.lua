-- Lobby and table chat.
return {
  CHAT_TAB_PHRASES = "संदेश",
  CHAT_TAB_EMOJI = "इमोजी",
  CHAT_TAB_ANIMATED = "एनिमेटेड",
}
