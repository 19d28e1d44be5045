-- The reward pop-up.
return {
  AWARD_HEADLINE = "Congratulations!",
  AWARD_COLLECT = "Collect",
}
