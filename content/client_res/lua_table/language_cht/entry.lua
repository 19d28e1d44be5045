-- Matchmaking.
return {
  ENTRY_NOT_OPEN = "यह खेल जल्द शुरू होगा। तब तक 13 पत्ते खेलें!",
  ENTRY_NO_ANSWER = "समय पर कोई टेबल नहीं मिली। कृपया फिर कोशिश करें।",
}
