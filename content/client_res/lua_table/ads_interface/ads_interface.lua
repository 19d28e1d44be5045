-- Chips for each rewarded video of the day, for scripts.
ads_interface = Rows {
  [1] = { reward = 500 },
  [2] = { reward = 800 },
  [3] = { reward = 1200 },
  [4] = { reward = 2000 },
  [5] = { reward = 3000 },
}
