-- Chips for each day of the sign-in week.
sevendays_reward = Rows {
  [1] = { reward = 1000 },
  [2] = { reward = 1500 },
  [3] = { reward = 2000 },
  [4] = { reward = 3000 },
  [5] = { reward = 4000 },
  [6] = { reward = 5000 },
  [7] = { reward = 10000 },
}
