-- Quick-chat phrases: a text key, and the sound that goes with it for each gender.
phrase_chat = Rows {
  [1] = { value = "CHAT_PHRASE_1", male = 120, female = 220 },
  [2] = { value = "CHAT_PHRASE_2", male = 120, female = 220 },
  [3] = { value = "CHAT_PHRASE_3", male = 120, female = 220 },
  [4] = { value = "CHAT_PHRASE_4", male = 120, female = 220 },
  [5] = { value = "CHAT_PHRASE_5", male = 120, female = 220 },
  [6] = { value = "CHAT_PHRASE_6", male = 120, female = 220 },
  [7] = { value = "CHAT_PHRASE_7", male = 120, female = 220 },
  [8] = { value = "CHAT_PHRASE_8", male = 120, female = 220 },
  [9] = { value = "CHAT_PHRASE_9", male = 120, female = 220 },
  [10] = { value = "CHAT_PHRASE_10", male = 120, female = 220 },
}
