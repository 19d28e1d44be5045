-- Chips for the number of games played today.
online_reward = Rows {
  [0] = { times = 1, reward = 500 },
  [1] = { times = 3, reward = 1000 },
  [2] = { times = 6, reward = 2000 },
  [3] = { times = 10, reward = 3000 },
  [4] = { times = 15, reward = 5000 },
}
