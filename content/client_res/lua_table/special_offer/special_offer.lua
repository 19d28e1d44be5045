-- Limited offers, each sold at the price of the chip package with the same key.
special_offer = Rows {
  [1] = { purchase_tiers = "gold_101", original_price_obtained = 50000, actual_acquisition = 100000 },
  [2] = { purchase_tiers = "gold_102", original_price_obtained = 100000, actual_acquisition = 200000 },
  [3] = { purchase_tiers = "gold_103", original_price_obtained = 250000, actual_acquisition = 500000 },
  [4] = { purchase_tiers = "gold_104", original_price_obtained = 500000, actual_acquisition = 1000000 },
  [5] = { purchase_tiers = "gold_105", original_price_obtained = 1000000, actual_acquisition = 2000000 },
  [6] = { purchase_tiers = "gold_106", original_price_obtained = 2000000, actual_acquisition = 4000000 },
}
