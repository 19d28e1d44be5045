-- Bankruptcy relief.
return {
  RELIEF_TITLE = "Back in the Game",
  ANKRUPTCY_SUBSIDY_1 = "Running low? Here are {0} chips on the house.\nBetter luck this time!",
}
