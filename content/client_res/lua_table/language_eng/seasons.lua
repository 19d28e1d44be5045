-- Seasons.
return {
  SEASON_LEVEL_1 = "Rookie",
  SEASON_LEVEL_2 = "Elite",
  SEASON_LEVEL_3 = "Master",
  SEASON_LEVEL_4 = "Grand Master",
  GV_42 = "I",
  GV_43 = "II",
  GV_44 = "III",
  GV_45 = "IV",
  GV_46 = "V",

  SEASON_LEADERBOARD = "Leaderboard",
  SEASON_PLACE = "Place this season",
  SEASON_COLLECT = "Collect",
  ROLE_16 = "Collected",
  ROLE_17 = "Not reached",
  SEASON_RULES = "Season Tiers",
  SEASON_RULES_NOTE = "Rounds earn season points, and a win earns the most. Complete a tier to open its chest. When the season ends, "
    .. "the leaders receive their prizes and everyone starts again.",
}
