-- The regions a player can show; `text` names a picture in ui_atlas/roleinfo, and AREA_NAME_<row> is the name.
area = Rows {
  [0] = { text = "area_0" },
  [1] = { text = "area_1" },
  [2] = { text = "area_2" },
  [3] = { text = "area_3" },
  [4] = { text = "area_4" },
  [5] = { text = "area_5" },
  [6] = { text = "area_6" },
  [7] = { text = "area_7" },
}
