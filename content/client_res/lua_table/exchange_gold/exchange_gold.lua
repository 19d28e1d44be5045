-- Gems for chips. `extra_gold` is the bonus in percent, already part of `show_gold`.
exchange_gold = Rows {
  [1] = { expend_gem = 10000, extra_gold = 0, show_gold = 10000 },
  [2] = { expend_gem = 25000, extra_gold = 0, show_gold = 25000 },
  [3] = { expend_gem = 50000, extra_gold = 5, show_gold = 52500 },
  [4] = { expend_gem = 100000, extra_gold = 10, show_gold = 110000 },
  [5] = { expend_gem = 250000, extra_gold = 15, show_gold = 287500 },
  [6] = { expend_gem = 500000, extra_gold = 20, show_gold = 600000 },
}
