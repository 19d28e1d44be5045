return {
  MES_GAME_18 = "राउंड",
  R500_SCORES = "स्कोर",
  R500_PLAYER = "खिलाड़ी",
  R500_TOTAL = "कुल",
}
