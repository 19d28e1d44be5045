-- Gems a point at each stake level of the gem tables, for scripts.
details_gems = Rows {
  [0] = { value = 100 },
  [1] = { value = 500 },
  [2] = { value = 1000 },
  [3] = { value = 5000 },
}
