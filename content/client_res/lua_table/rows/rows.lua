-- Rows { [key] = { column = value } } makes a configuration table that the client can read.
-- An absent number reads as -1 and an absent text as "nil".
local Table = {}
Table.__index = Table

local function cell(self, key, column)
  local row = rawget(self, key)
  return row and row[column]
end

function Table:ContainKey_int(key)
  return rawget(self, key) ~= nil
end

Table.ContainKey_str = Table.ContainKey_int

function Table:GetFloat(key, column)
  return tonumber(cell(self, key, column)) or -1
end

function Table:GetInt(key, column)
  return (math.modf(self:GetFloat(key, column)))
end

function Table:GetStr(key, column)
  return tostring(cell(self, key, column))
end

function Table:GetKeys()
  local keys = {}
  for key in pairs(self) do
    keys[#keys + 1] = key
  end
  table.sort(keys)
  return keys
end

-- Counts from key 1, so a row 0 is not part of the length.
function Table:GetLength()
  return #self
end

function Rows(rows)
  return setmetatable(rows, Table)
end
