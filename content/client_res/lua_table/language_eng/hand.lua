return {
  GV_15 = "Pure sequence",
  GV_16 = "Second sequence",
  GV_17 = "No points left",
  HAND_PICK = "Pick",
  HAND_DISCARD = "Discard",
  GUIDE_GAME_1 = "Your turn! Click a lit pile to pick a card.",
  GUIDE_GAME_2 = "Drag cards into sequences and sets.",
  GUIDE_GAME_3 = "Drag a spare card up to discard it.",
  GUIDE_GAME_4 = "All set! Click Declare to win.",
}
