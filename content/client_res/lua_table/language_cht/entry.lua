-- Matchmaking.
return {
  ENTRY_NOT_OPEN = "यह खेल जल्द शुरू होगा। तब तक 13 पत्ती रमी खेलें!",
}
