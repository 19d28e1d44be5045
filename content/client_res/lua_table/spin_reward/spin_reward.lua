-- Slots 1 to 12 are the outer wheel (chips); 13 to 20 the inner one (type 1 multiplier, 2 private table, 3 extra spin).
-- The rows from 21 on are the lucky spin's disks, with a cell for each slot. An outer disk pays chips up to row 50, and gems above it.
local function disk(slots)
  local row = {}
  for slot, value in ipairs(slots) do
    row["reward" .. slot] = value
  end
  return row
end

spin_reward = Rows {
  [1] = { reward = 500, type = 0, multiple = 1 },
  [2] = { reward = 1000, type = 0, multiple = 1 },
  [3] = { reward = 800, type = 0, multiple = 1 },
  [4] = { reward = 5000, type = 0, multiple = 1 },
  [5] = { reward = 2000, type = 0, multiple = 1 },
  [6] = { reward = 3000, type = 0, multiple = 1 },
  [7] = { reward = 600, type = 0, multiple = 1 },
  [8] = { reward = 10000, type = 0, multiple = 1 },
  [9] = { reward = 1200, type = 0, multiple = 1 },
  [10] = { reward = 2500, type = 0, multiple = 1 },
  [11] = { reward = 1500, type = 0, multiple = 1 },
  [12] = { reward = 20000, type = 0, multiple = 1 },
  [13] = { reward = 0, type = 1, multiple = 2 },
  [14] = { reward = 0, type = 2, multiple = 1 },
  [15] = { reward = 0, type = 1, multiple = 2 },
  [16] = { reward = 0, type = 3, multiple = 1 },
  [17] = { reward = 0, type = 1, multiple = 3 },
  [18] = { reward = 0, type = 1, multiple = 5 },
  [19] = { reward = 0, type = 3, multiple = 1 },
  [20] = { reward = 0, type = 1, multiple = 10 },
  [21] = disk { 500, 2000, 800, 5000, 1000, 3000, 600, 10000, 1200, 2500, 1500, 20000 },
  [22] = disk { 1, 2, 1, 3, 1, 2, 1, 5 },
  [51] = disk { 1, 5, 2, 10, 1, 3, 2, 20, 1, 5, 3, 50 },
}
