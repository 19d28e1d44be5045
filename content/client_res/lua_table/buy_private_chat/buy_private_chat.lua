-- Private-table time for sale. `diamond_demand` is the price in chips; the lowest `diamond` / `time` is the best value.
buy_private_chat = Rows {
  [10] = { item_id = 1, diamond_demand = 2000, language_id = "ITEM_PRIVATE_TABLE_DAYS", diamond = 2000, time = 86400 },
  [11] = { item_id = 2, diamond_demand = 5000, language_id = "ITEM_PRIVATE_TABLE_DAYS", diamond = 5000, time = 259200 },
  [12] = { item_id = 3, diamond_demand = 10000, language_id = "ITEM_PRIVATE_TABLE_DAYS", diamond = 10000, time = 604800 },
  [13] = { item_id = 4, diamond_demand = 30000, language_id = "ITEM_PRIVATE_TABLE_DAYS", diamond = 30000, time = 2592000 },
}
