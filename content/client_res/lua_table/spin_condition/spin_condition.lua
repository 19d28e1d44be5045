-- Tasks of the spin wheel: three for the outer ring, then three for the inner one.
spin_condition = Rows {
  [1] = { icon = "task_play", chars = "SPIN_TASK_PLAY", count = 3 },
  [2] = { icon = "task_win", chars = "SPIN_TASK_WIN", count = 1 },
  [3] = { icon = "task_chips", chars = "SPIN_TASK_CHIPS", count = 1000 },
  [4] = { icon = "task_play", chars = "SPIN_TASK_PLAY", count = 8 },
  [5] = { icon = "task_win", chars = "SPIN_TASK_WIN", count = 3 },
  [6] = { icon = "task_chips", chars = "SPIN_TASK_CHIPS", count = 5000 },
}
