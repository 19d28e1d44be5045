-- Gathers a language from its folder, where each feature has a file that returns { KEY = "text" }.
return function(folder)
  local texts = {}
  for _, module in ipairs(modules(folder)) do
    if module ~= folder .. "/localization" then
      package.loaded[module] = nil
      for key, text in pairs((require(module))) do
        texts[key] = text
      end
    end
  end

  -- A key without a text stands for itself: servers send whole sentences where a key is expected.
  return {
    GetStr = function(_, key)
      return texts[key] or key
    end,
  }
end
