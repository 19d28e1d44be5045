return {
  MES_GAME_18 = "Round",
  R500_SCORES = "Scores",
  R500_PLAYER = "Player",
  R500_TOTAL = "Total",
}
