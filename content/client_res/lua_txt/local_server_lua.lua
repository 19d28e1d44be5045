-- Makes the scripted table servers. The module lua_txt/local_server/NAME returns a function that makes a fresh server: a table with
-- Init(outer), Client2Server(id, command), FrameLogic() and Close().
local_server_lua = {}

function local_server_lua:GetLuaServer(name)
  local create = require("lua_txt/local_server/" .. name)
  return create()
end
