-- Matchmaking.
return {
  ENTRY_NOT_OPEN = "This game opens soon. The 13 Cards tables are open now!",
  ENTRY_NO_ANSWER = "No table was found in time. Please try again.",
}
