-- Matchmaking.
return {
  ENTRY_NOT_OPEN = "This game opens soon. The 13 Cards tables are open now!",
}
