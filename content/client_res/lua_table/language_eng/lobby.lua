-- The lobby screen.
return {
  -- A game's name, and under it the name by which the other language knows it
  LOBBY_TILE_POINTS = "13 Cards",
  LOBBY_TILE_POINTS_HINT = "पॉइंट्स रम्मी",
  LOBBY_TILE_PATTI = "Teen Patti",
  LOBBY_TILE_PATTI_HINT = "तीन पत्ती",
  LOBBY_TILE_RED_BLACK = "Red vs Black",
  LOBBY_TILE_RED_BLACK_HINT = "लाल या काला",
  LOBBY_TILE_POOL = "Pool 101",
  LOBBY_TILE_POOL_HINT = "पूल रम्मी",
  LOBBY_TILE_DUEL = "1 vs 1",
  LOBBY_TILE_DUEL_HINT = "आमने-सामने",

  LOBBY_LEVEL = "Lv",
  LOBBY_FRIENDS = "Friends",
  LOBBY_MAIL = "Mail",
  LOBBY_SUPPORT = "Support",
  LOBBY_HELP = "Help",
  LOBBY_SETTINGS = "Settings",
  LOBBY_SPORTS = "Sports",
  LOBBY_AGENT = "Agent",
  LOBBY_CASH_BACK = "Cash Back",
  LOBBY_COLLECT = "Collect now",
  LOBBY_CHAT = "Lobby chat",
  LOBBY_14 = "{0} unread",
  LOBBY_ADD_CASH = "Add Cash",
  LOBBY_AD_REWARD = "Reward",
  Cash_Back_7 = "{0} back",

  LOBBY_PRIVATE_TABLE = "Private Table",
  LOBBY_TOURNAMENT = "Tournament",
  LOBBY_ACTIVITIES = "Rewards",
  LOBBY_CHIP_STORE = "Chip Store",
  LOBBY_TUTORIAL = "Tutorial",

  LOBBY_SOON = "Coming soon",
  LOBBY_SOON_TIP = "This part of Baithak opens soon.",
}
