-- Rewards by final place on the season leaderboard, in chips and whole gems.
season_rank_award = Rows {
  [1] = { reward_gold = 500000, reward_gem = 100 },
  [2] = { reward_gold = 300000, reward_gem = 50 },
  [3] = { reward_gold = 200000, reward_gem = 25 },
  [4] = { reward_gold = 100000, reward_gem = 10 },
  [5] = { reward_gold = 80000, reward_gem = 10 },
  [6] = { reward_gold = 60000, reward_gem = 5 },
  [7] = { reward_gold = 50000, reward_gem = 5 },
  [8] = { reward_gold = 40000, reward_gem = 2 },
  [9] = { reward_gold = 30000, reward_gem = 2 },
  [10] = { reward_gold = 20000, reward_gem = 1 },
}
