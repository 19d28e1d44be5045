localization = require("lua_txt/texts")("lua_table/language_eng")
