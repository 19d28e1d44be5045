-- Timed items; `time` is in seconds.
item = Rows {
  [1] = { language_id = "ITEM_PRIVATE_TABLE_1", time = 86400 },
  [2] = { language_id = "ITEM_PRIVATE_TABLE_3", time = 259200 },
  [3] = { language_id = "ITEM_PRIVATE_TABLE_7", time = 604800 },
  [4] = { language_id = "ITEM_PRIVATE_TABLE_30", time = 2592000 },
  [5] = { language_id = "ITEM_CHAT_1", time = 86400 },
}
