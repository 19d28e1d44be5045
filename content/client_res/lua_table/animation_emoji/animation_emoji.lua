-- Animated emoji: frames `begin` to `end` of `formation`, over `play_time` seconds, for `gem`.
animation_emoji = Rows {
  [1] = { begin = 1, ["end"] = 8, formation = "laugh_{0}", play_time = 0.8, gem = 1000 },
  [2] = { begin = 1, ["end"] = 8, formation = "cry_{0}", play_time = 0.8, gem = 1000 },
  [3] = { begin = 1, ["end"] = 8, formation = "angry_{0}", play_time = 0.8, gem = 2000 },
  [4] = { begin = 1, ["end"] = 8, formation = "love_{0}", play_time = 0.8, gem = 2000 },
  [5] = { begin = 1, ["end"] = 8, formation = "cool_{0}", play_time = 0.8, gem = 3000 },
  [6] = { begin = 1, ["end"] = 8, formation = "party_{0}", play_time = 0.8, gem = 5000 },
}
