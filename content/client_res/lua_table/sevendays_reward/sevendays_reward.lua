-- The sign-in week. `cash_back` is the day's bonus and `deposit` the bonus on a deposit that day, both in thousandths of a rupee;
-- `reward` is the chips of the day's cell for scripts.
sevendays_reward = Rows {
  [1] = { reward = 1000, cash_back = 5000, deposit = 10000 },
  [2] = { reward = 1500, cash_back = 7500, deposit = 15000 },
  [3] = { reward = 2000, cash_back = 12500, deposit = 20000 },
  [4] = { reward = 3000, cash_back = 15000, deposit = 25000 },
  [5] = { reward = 4000, cash_back = 20000, deposit = 30000 },
  [6] = { reward = 5000, cash_back = 25000, deposit = 40000 },
  [7] = { reward = 10000, cash_back = 50000, deposit = 60000 },
}
