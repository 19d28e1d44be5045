-- The first chunk of every script environment. It takes away whatever reaches files, processes or native code, and leaves the
-- client's classes, under CS, as the only way out.
local host, objectMeta, tickInstructions = ...

local error, type, tostring, select, setmetatable, rawset, rawget = error, type, tostring, select, setmetatable, rawset, rawget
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

-- The interpreter runs finalizers without hooks, so a script's finalizer could never be stopped.
_ENV.setmetatable = function(target, meta)
  if type(meta) == "table" and rawget(meta, "__gc") ~= nil then
    error("scripts may not have finalizers", 2)
  end
  return setmetatable(target, meta)
end

-- Matching runs inside the interpreter, where no hook reaches, so a pattern is refused when its worst case on the text would
-- outlast a call's budget. That is each start in the text, times the pattern's items, times the ways in which the items that
-- match a stretch of the text can share it out: its length to the power of their number, over their number's factorial. Fifty
-- million steps take about a fifth of a second; a substitution's step, which also copies, costs some eight.
local patternSteps = 5e7
local byte, len, gsub = string.byte, string.len, string.gsub
local PERCENT, OPEN, CLOSE, CARET = byte "%", byte "[", byte "]", byte "^"
local stretches = { [byte "*"] = true, [byte "+"] = true, [byte "-"] = true, [byte "b"] = true }

local function afterSet(pattern, at)
  at = at + 1
  if byte(pattern, at) == CARET then
    at = at + 1
  end
  repeat
    at = at + (byte(pattern, at) == PERCENT and 2 or 1)
  until byte(pattern, at) == CLOSE or at > len(pattern)
  return at + 1
end

local function checkSteps(text, pattern, anchored, weight)
  local size, at, items, stretchy = len(text) + 1, anchored and 2 or 1, 0, 0
  local steps = anchored and 1 or size
  while at <= len(pattern) do
    local c, class = byte(pattern, at), byte(pattern, at + 1)
    local quantifier
    if c == OPEN then
      at = afterSet(pattern, at)
    elseif c == PERCENT and class == byte "b" then
      at, quantifier = at + 4, class
    elseif c == PERCENT and class == byte "f" then
      at = afterSet(pattern, at + 2)
    elseif c == PERCENT and class and class >= byte "1" and class <= byte "9" then
      -- A capture's repetition compares a stretch of the text, as a balance does.
      at, quantifier = at + 2, byte "b"
    else
      at = at + (c == PERCENT and 2 or 1)
    end
    quantifier = quantifier or byte(pattern, at)
    if stretches[quantifier] then
      stretchy = stretchy + 1
      steps = steps * size / stretchy
      at = at + (quantifier == byte "b" and 0 or 1)
    elseif quantifier == byte "?" then
      steps, at = steps * 2, at + 1
    end
    items = items + 1
    if steps * items * weight > patternSteps then
      error("the pattern would take too long on a text of " .. (size - 1) .. " bytes", 3)
    end
  end
end

local function guarded(matcher, canBePlain)
  return function(text, pattern, init, plain)
    if type(text) == "string" and type(pattern) == "string" then
      if canBePlain and plain then
        checkSteps(text, gsub(pattern, "%p", "%%%0"), false, 1)
      else
        checkSteps(text, pattern, byte(pattern) == CARET, 1)
      end
    end
    return matcher(text, pattern, init, plain)
  end
end

string.find, string.match, string.gmatch = guarded(string.find, true), guarded(string.match), guarded(string.gmatch)
local substitute = gsub
function string.gsub(text, pattern, replacement, count)
  if type(text) == "string" and type(pattern) == "string" then
    checkSteps(text, pattern, byte(pattern) == CARET, 8)
  end
  return substitute(text, pattern, replacement, count)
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
