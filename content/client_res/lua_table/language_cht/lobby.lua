-- The lobby screen.
return {
  -- A game's name, and under it the name by which the other language knows it
  LOBBY_TILE_POINTS = "13 पत्ते",
  LOBBY_TILE_POINTS_HINT = "Points Rummy",
  LOBBY_TILE_PATTI = "तीन पत्ती",
  LOBBY_TILE_PATTI_HINT = "Teen Patti",
  LOBBY_TILE_RED_BLACK = "लाल या काला",
  LOBBY_TILE_RED_BLACK_HINT = "Red vs Black",
  LOBBY_TILE_POOL = "पूल 101",
  LOBBY_TILE_POOL_HINT = "Pool Rummy",
  LOBBY_TILE_DUEL = "आमने-सामने",
  LOBBY_TILE_DUEL_HINT = "1 vs 1",

  LOBBY_LEVEL = "स्तर",
  LOBBY_FRIENDS = "दोस्त",
  LOBBY_MAIL = "डाक",
  LOBBY_SUPPORT = "संपर्क",
  LOBBY_HELP = "मदद",
  LOBBY_SETTINGS = "सेटिंग",
  LOBBY_SPORTS = "खेल",
  LOBBY_AGENT = "एजेंट",
  LOBBY_CASH_BACK = "कैशबैक",
  LOBBY_COLLECT = "अभी पाएँ",
  LOBBY_CHAT = "लॉबी चैट",
  LOBBY_14 = "{0} नए",
  LOBBY_ADD_CASH = "पैसे डालें",
  LOBBY_AD_REWARD = "इनाम",
  Cash_Back_7 = "{0} वापस",

  LOBBY_PRIVATE_TABLE = "निजी टेबल",
  LOBBY_TOURNAMENT = "टूर्नामेंट",
  LOBBY_ACTIVITIES = "इनाम",
  LOBBY_CHIP_STORE = "चिप्स स्टोर",
  LOBBY_TUTORIAL = "खेलना सीखें",

  LOBBY_SOON = "जल्द आ रहा है",
  LOBBY_SOON_TIP = "बैठक का यह हिस्सा जल्द खुलेगा।",
}
