-- Tournament prizes. A row covers the places after the row before, up to `rank`; each gets `reward_1` / 10000 of the pool.
prix = Rows {
  [1] = { rank = 1, reward_1 = 3000 },
  [2] = { rank = 2, reward_1 = 2000 },
  [3] = { rank = 3, reward_1 = 1000 },
  [4] = { rank = 10, reward_1 = 400 },
  [5] = { rank = 20, reward_1 = 120 },
}
