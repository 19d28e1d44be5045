-- Still emoji, in ui_atlas/dynamic_face.
emoji = Rows {
  [1] = { picture_id = "emoji_smile" },
  [2] = { picture_id = "emoji_laugh" },
  [3] = { picture_id = "emoji_wink" },
  [4] = { picture_id = "emoji_cool" },
  [5] = { picture_id = "emoji_love" },
  [6] = { picture_id = "emoji_think" },
  [7] = { picture_id = "emoji_surprise" },
  [8] = { picture_id = "emoji_sad" },
  [9] = { picture_id = "emoji_cry" },
  [10] = { picture_id = "emoji_angry" },
  [11] = { picture_id = "emoji_sleepy" },
  [12] = { picture_id = "emoji_namaste" },
}
