-- The player level at which the spin wheel opens.
activity_open = Rows {
  [1] = { level = 2 },
}
