-- The reward pop-up.
return {
  AWARD_HEADLINE = "बधाई हो!",
  AWARD_COLLECT = "पाएँ",
}
