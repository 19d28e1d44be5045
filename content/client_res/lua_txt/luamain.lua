-- Defines the globals that the client reads its configuration from.
require "lua_table/rows/rows"

-- The languages, each in a folder named after its three-letter code, are loaded when one is chosen.
for _, module in ipairs(modules "lua_table") do
  if not module:find("^lua_table/language_%a%a%a/") then
    require(module)
  end
end

require "lua_txt/local_server_lua"
