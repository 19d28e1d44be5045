-- The regions a player can show; `text` names a picture in ui_atlas/roleinfo.
area = Rows {
  [0] = { text = "area_india" },
  [1] = { text = "area_north" },
  [2] = { text = "area_south" },
  [3] = { text = "area_east" },
  [4] = { text = "area_west" },
  [5] = { text = "area_central" },
  [6] = { text = "area_northeast" },
  [7] = { text = "area_world" },
}
