-- Login servers. `time` is a handicap in milliseconds when the fastest is chosen.
server_ip = Rows {
  [1] = { value = "http://127.0.0.1:18090/loginsvr", time = 0 },
}
