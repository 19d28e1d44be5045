-- The first chunk of every script environment. It takes away whatever reaches files, processes or native code, and leaves the
-- client's classes, under CS, as the only way out.
local host, objectMeta, tickInstructions = ...

local error, type, tostring, select, setmetatable, rawset = error, type, tostring, select, setmetatable, rawset
local compile, traceback, sethook, gethook = load, debug.traceback, debug.sethook, debug.gethook

-- The host reports a failure in its first result: raising it from managed code would jump over managed frames.
local function check(ok, ...)
  if not ok then
    error((...), 2)
  end
  return ...
end

local function service(name)
  return function(...)
    return check(host(name, ...))
  end
end

objectMeta.__metatable = false
objectMeta.__index = service "get"
objectMeta.__newindex = service "set"
objectMeta.__call = service "call"
objectMeta.__tostring = service "tostring"

local findClass = service "class"
local function namespace(prefix)
  return setmetatable({}, {
    __index = function(self, name)
      local found = findClass(prefix .. name) or namespace(prefix .. name .. ".")
      rawset(self, name, found)
      return found
    end,
    __call = function()
      error("no class or function " .. prefix:sub(1, -2) .. " is open to scripts", 2)
    end,
  })
end

CS = namespace ""
modules = service "modules"

local log = service "print"
function print(...)
  local parts = { ... }
  for i = 1, select("#", ...) do
    parts[i] = tostring(parts[i])
  end
  log(table.concat(parts, "\t"))
end

local readModule = service "load"
package.searchers = {
  function(name)
    local source = readModule(name)
    if not source then
      return "no asset for '" .. name .. "'"
    end
    local chunk, problem = compile(source, "@" .. name, "t")
    return chunk or error(problem, 0)
  end,
}

-- Every so many instructions the host says whether the call may go on. Once it may not, every later report fails again, so a
-- script that catches the error is stopped all the same.
local tick = service "tick"
local function watch()
  if tick() then
    -- A new call from the client, after one that ran out.
    if select(3, gethook()) == 1 then
      sethook(watch, "", tickInstructions)
    end
  else
    -- From now on every instruction fails, so no loop that catches errors can go round again.
    sethook(watch, "", 1)
    error("the script ran out of time", 2)
  end
end
sethook(watch, "", tickInstructions)

-- A hook belongs to one thread, so every coroutine gets its own.
local create, resume, pack, unpack = coroutine.create, coroutine.resume, table.pack, table.unpack
function coroutine.create(body)
  local thread = create(body)
  sethook(thread, watch, "", tickInstructions)
  return thread
end

function coroutine.wrap(body)
  local thread = coroutine.create(body)
  return function(...)
    local results = pack(resume(thread, ...))
    if not results[1] then
      error(results[2], 0)
    end
    return unpack(results, 2, results.n)
  end
end

os = { clock = os.clock, date = os.date, difftime = os.difftime, time = os.time }
debug = { traceback = traceback }
io, dofile, loadfile, load = nil, nil, nil, nil
package.loadlib, package.searchpath, package.path, package.cpath = nil, nil, nil, nil
package.loaded.os, package.loaded.debug, package.loaded.io = os, debug, nil

local function describe(problem)
  return traceback(tostring(problem), 2)
end

local function index(target, key)
  return target[key]
end

local function invoke(target, name, ...)
  local method = target[name]
  if type(method) ~= "function" then
    error("the table has no function " .. name, 0)
  end
  return method(target, ...)
end

return _G, describe, index, invoke, table.unpack
