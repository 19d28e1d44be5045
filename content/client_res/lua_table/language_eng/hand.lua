return {
  GV_15 = "Pure sequence",
  GV_16 = "Second sequence",
  GV_17 = "No points left",
  GUIDE_GAME_1 = "Your turn! Tap either pile to pick a card.",
  GUIDE_GAME_2 = "Drag cards sideways to make sequences and sets.",
  GUIDE_GAME_3 = "Drag a card you don't need onto the table to discard it.",
  GUIDE_GAME_4 = "Your hand is complete. Tap Declare to win!",
}
