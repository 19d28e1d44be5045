-- The default language and country for each system language: unknown, English, Hindi.
language_country = Rows {
  [0] = { language = "eng", value = "IN" },
  [1] = { language = "eng", value = "IN" },
  [2] = { language = "cht", value = "IN" },
}
