-- The key in `server_ip` for each country.
country_server = Rows {
  IN = { server = 1 },
}
