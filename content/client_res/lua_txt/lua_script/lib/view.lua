-- The base of script-driven screens: every step that the client calls, doing nothing.

local View = { Normal = 10, Pop = 10000, Notice = 15000, Top = 20000 }
View.__index = View

-- A new class of screen in one of the layers above.
function View.define(layer)
  local class = setmetatable({ layer = layer }, View)
  class.__index = class
  return class
end

function View:new() return setmetatable({}, self) end
function View:GetViewType_Lua() return self.layer end
function View:OnCreate_Lua(node, view) end
function View:OnShow_Lua(args) end
function View:OnHide_Lua() end
function View:OnDestroy_Lua() end
function View:Update_Lua() end
function View:SetMsg_Lua() return nil end
function View:HandleMsg_Lua(sender, ms) return false end

return View
