-- What reaching a level brings: chips, and at some levels an `item` for private tables or chat.
local MAX_LEVEL = 200

local rows = {}
for reached = 1, MAX_LEVEL do
  rows[reached] = {
    gold_arg = 250 * reached,
    private = reached % 5 == 0 and 1 or -1,
    chat = reached % 10 == 0 and 5 or -1,
  }
end

level = Rows(rows)
