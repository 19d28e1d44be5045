-- Rewards by final place on the season leaderboard.
season_rank_award = Rows {
  [1] = { reward_gold = 500000, reward_gem = 100000 },
  [2] = { reward_gold = 300000, reward_gem = 50000 },
  [3] = { reward_gold = 200000, reward_gem = 25000 },
  [4] = { reward_gold = 100000, reward_gem = 10000 },
  [5] = { reward_gold = 80000, reward_gem = 10000 },
  [6] = { reward_gold = 60000, reward_gem = 5000 },
  [7] = { reward_gold = 50000, reward_gem = 5000 },
  [8] = { reward_gold = 40000, reward_gem = 2000 },
  [9] = { reward_gold = 30000, reward_gem = 2000 },
  [10] = { reward_gold = 20000, reward_gem = 1000 },
}
