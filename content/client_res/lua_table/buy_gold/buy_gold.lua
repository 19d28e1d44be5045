-- Chip packages. `extra_gain_rate` and `discount` count ten-thousandths; `recovery` marks the first-purchase offer.
-- A product id must be "gold_" and a number.
buy_gold = Rows {
  [1] = {
    purchase_tiers = "gold_1", price_default = "₹49", extra_gain_rate = 0,
    original_price_obtained = 50000, actual_acquisition = 50000, picture_id = 1,
    localization_id = "STORE_TAG_STARTER", localization_id_2 = "STORE_TAG_FIRST_PURCHASE", discount = 20000,
    recovery = 1,
  },
  [2] = {
    purchase_tiers = "gold_2", price_default = "₹99", extra_gain_rate = 1000,
    original_price_obtained = 100000, actual_acquisition = 110000, picture_id = 2,
    discount = 10000, recovery = 0,
  },
  [3] = {
    purchase_tiers = "gold_3", price_default = "₹249", extra_gain_rate = 2000,
    original_price_obtained = 250000, actual_acquisition = 300000, picture_id = 3,
    localization_id = "STORE_TAG_POPULAR", discount = 10000, recovery = 0,
  },
  [4] = {
    purchase_tiers = "gold_4", price_default = "₹499", extra_gain_rate = 3000,
    original_price_obtained = 500000, actual_acquisition = 650000, picture_id = 4,
    discount = 10000, recovery = 0,
  },
  [5] = {
    purchase_tiers = "gold_5", price_default = "₹999", extra_gain_rate = 4000,
    original_price_obtained = 1000000, actual_acquisition = 1400000, picture_id = 5,
    discount = 10000, recovery = 0,
  },
  [6] = {
    purchase_tiers = "gold_6", price_default = "₹1,999", extra_gain_rate = 5000,
    original_price_obtained = 2000000, actual_acquisition = 3000000, picture_id = 6,
    localization_id = "STORE_TAG_BEST_VALUE", discount = 10000, recovery = 0,
  },
}
