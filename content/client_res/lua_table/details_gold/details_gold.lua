-- Chips a point at each stake level of the chip tables, for scripts.
details_gold = Rows {
  [0] = { value = 10 },
  [1] = { value = 50 },
  [2] = { value = 200 },
  [3] = { value = 1000 },
}
