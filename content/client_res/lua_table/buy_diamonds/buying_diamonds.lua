-- Gem packages, in the unit of the gem balance. A product id must be "diamond_" and a number.
buying_diamonds = Rows {
  [1] = {
    purchase_tiers = "diamond_1", price_default = "₹50", extra_gain_rate = 0,
    original_price_obtained = 50000, actual_acquisition = 50000, picture_id = 1,
  },
  [2] = {
    purchase_tiers = "diamond_2", price_default = "₹100", extra_gain_rate = 0,
    original_price_obtained = 100000, actual_acquisition = 100000, picture_id = 2,
  },
  [3] = {
    purchase_tiers = "diamond_3", price_default = "₹250", extra_gain_rate = 500,
    original_price_obtained = 250000, actual_acquisition = 262500, picture_id = 3,
  },
  [4] = {
    purchase_tiers = "diamond_4", price_default = "₹500", extra_gain_rate = 1000,
    original_price_obtained = 500000, actual_acquisition = 550000, picture_id = 4,
  },
  [5] = {
    purchase_tiers = "diamond_5", price_default = "₹1,000", extra_gain_rate = 1500,
    original_price_obtained = 1000000, actual_acquisition = 1150000, picture_id = 5,
  },
  [6] = {
    purchase_tiers = "diamond_6", price_default = "₹2,000", extra_gain_rate = 2000,
    original_price_obtained = 2000000, actual_acquisition = 2400000, picture_id = 6,
  },
}
