-- The environment of script-driven screens. A screen named N is the module ui/N, which returns a class made by View.

luaManager = {}

function luaManager:LoadLuaFile(name)
  return require(name):new()
end

-- The next opening reads the script afresh.
function luaManager:UnLoadLuaFile(name)
  package.loaded[name] = nil
end
