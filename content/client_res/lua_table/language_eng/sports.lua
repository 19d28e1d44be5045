-- The sports-match betting screen.
return {
  WG_TITLE = "Sports",
  WG_LABEL_1 = "Featured",
  WG_LABEL_4 = "My Bets",
  WG_LABEL_5 = "E-Sports",
  WG_LABEL_6 = "Soccer",
  WG_LABEL_7 = "More",
  WG_LABEL_HELP = "Rules",

  -- Side A's handicap, in goals
  WG_CONTENT_1 = "Gives {0}",
  -- Before the score that the result was judged on
  WG_CONTENT_9 = "Counted:",
  WG_CONTENT_16 = "If your side wins, you get about {0} chips back.",
  WG_CONTENT_21 = "{0} gives a start of {1} goals, so it must win by {2} or more.",
  WG_CONTENT_23 = "If your side wins, you get about ₹{0} back.",
  WG_CONTENT_24 = "{0} gets a start of {1} goals, so it wins unless it loses by more than {2}.",

  WG_KICK_OFF = "Kick-off",
  WG_IN_PLAY = "In play",
  WG_PAYS = "Pays",
  WG_CLOSED = "Closed",
  WG_CLOSED_HELP = "Bets on this side are closed.",
  WG_WIN = "WIN",
  WG_DRAW = "DRAW",
  WG_WON = "Won",
  WG_LOST = "Lost",
  WG_REFUNDED = "Refunded",
  WG_STAKED = "Your bet",
  WG_EMPTY = "No matches here right now. New ones open every few minutes.",
  WG_EMPTY_BET = "You have bet on every match here. Follow your bets under My Bets.",
  WG_FILTER = "Show",

  WG_CONFIRM_TITLE = "Place Bet",
  WG_CONFIRM_ON = "You back {0}.",
  WG_DONT_ASK = "Don't ask again",

  WG_HELP_TITLE = "How sports bets work",
  WG_HELP_TEXT = "Every bet on a match has the same stake, shown on its buttons, in chips or in cash. Pick the side you think will win "
    .. "before kick-off: one bet a match.\n\nAll bets on a side make up its pool. When the result comes in, the winning side's bets "
    .. "share nine tenths of the other side's pool equally, and each gets its own stake back too. The house keeps the last tenth. "
    .. "A draw gives every stake back.\n\nA side that gives a start, shown as \"Gives 1.5\", has that many goals added to the other "
    .. "side's score before the result is judged. With a start of 1.5, a 2:1 win is a loss for the side that gave it.\n\nThe amount "
    .. "under a side is what one more bet on it would bring if it wins now; it changes as others bet. My Bets lists every bet you "
    .. "have placed, with its result once it is in.",
}
