-- The stake levels of each game, by game type. The practice server reads this table too.
-- Amounts are chips, or thousandths of a gem in the gem games.

-- `antes` is what each level is played for; a player must hold `cover` times as much to sit down.
-- Below the top level, one who holds a thousand times the floor is sent further up.
local function levels(antes, cover, row)
  row = row or {}
  for i, ante in ipairs(antes) do
    local level, floor = i - 1, ante * cover
    row["value_" .. level] = ante
    row["min_judge_value_" .. level] = floor
    row["min_choose_value_" .. level] = level == 0 and 0 or floor * 5
    row["max_judge_value_" .. level] = i < #antes and floor * 1000 or nil
  end
  return row
end

local chipPoints, gemPoints = { 10, 50, 200, 1000 }, { 100, 500, 2000, 10000 }
local mostPointsLost = 80

details = Rows {
  [0] = levels({ 10, 50, 200, 1000 }, 100), -- Teen Patti: the boot
  [2] = levels(chipPoints, mostPointsLost), -- 13-card rummy: a point
  [3] = levels(chipPoints, 100, { default_condition = 50 }), -- 10-card gin
  [4] = levels(chipPoints, 100), -- Rummy 500
  [5] = levels({ 1000, 5000, 20000, 100000 }, 1, { default_condition = 101 }), -- pool: the entry
  [6] = levels(chipPoints, 100), -- Rummy 500 for two
  [7] = levels({ 1000 }, 0), -- red/black, in gems: the smallest bet; anyone may watch
  [11] = levels(gemPoints, mostPointsLost),
  [12] = levels({ 10000, 50000, 200000, 1000000 }, 1, { default_condition = 101 }),
  [13] = levels({ 100, 500, 2000, 10000 }, 100),
  [14] = levels(chipPoints, mostPointsLost), -- one against one
  [15] = levels(gemPoints, mostPointsLost),
  [100] = levels({ 10, 10 }, mostPointsLost), -- the daily tournament, in its own chips
}
