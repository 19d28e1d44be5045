-- The help screen.
return {
  HELP_TITLE = "Help",
  HELP_TAB_RULES = "Rules",
  HELP_TAB_DEMO = "Watch a Turn",
  HELP_TAB_FEEDBACK = "Feedback",
  HELP_TAB_STEPS = "First Steps",

  HELP_PURE_SEQUENCE = "Pure sequence",
  HELP_SEQUENCE = "Sequence",
  HELP_SET = "Set",
  HELP_NOT_A_SET = "Repeated suit",
  HELP_NOT_A_SEQUENCE = "Ace in between",
  HELP_TRAIL = "Trail (set)",
  HELP_COLOUR = "Colour",
  HELP_PAIR = "Pair",
  HELP_HIGH_CARD = "High card",

  -- 13 cards
  HELP_POINTS_AIM = "The aim",
  HELP_POINTS_AIM_TEXT = "Two to six players get 13 cards each from two decks. Be the first to arrange all of yours into sequences "
    .. "and sets. You need <color=#FFC94D>at least two sequences</color>, and <color=#FFC94D>one of them must be "
    .. "pure</color>.",
  HELP_POINTS_GROUPS = "Sequences and sets",
  HELP_POINTS_GROUPS_TEXT = "• A <b>sequence</b> is three or more cards of one suit in a row. The ace is low (A-2-3) or high "
    .. "(Q-K-A).\n"
    .. "• A <b>pure sequence</b> has no joker standing in for another card.\n"
    .. "• A <b>set</b> is three or four cards of one rank, each of a different suit.",
  HELP_POINTS_TURN = "Your turn",
  HELP_POINTS_TURN_TEXT = "Pick one card from the closed pile or the open pile, then discard one. When your other 13 cards are all "
    .. "in place, declare instead of discarding. If your time runs out, the turn is played for you.",
  HELP_POINTS_JOKERS = "Jokers",
  HELP_POINTS_JOKERS_TEXT = "Each round one rank is drawn to be wild, and its cards bear a star. They and the printed jokers can "
    .. "stand in for any card. A joker that has been discarded cannot be picked up.",
  HELP_POINTS_SCORE = "Scoring",
  HELP_POINTS_SCORE_TEXT = "The winner scores 0. Everyone else counts their loose cards: A, K, Q and J are 10 points, number cards "
    .. "their number, and jokers nothing. Melds are spared only once you have a pure sequence and a second "
    .. "sequence; until then every card counts, the pure sequence too: 5♥ 6♥ 7♥ with loose cards worth 58 counts 76. "
    .. "Nobody scores more than 80.\n"
    .. "Each loser pays their points times the table's stake. The winner takes it all, less the table's fee.",
  HELP_POINTS_DROP = "Dropping",
  HELP_POINTS_DROP_TEXT = "With a poor hand you may sit the round out. It costs 20 points before your first pick, and 40 after it. "
    .. "Leaving the table during a round costs the same.",

  -- Pool
  HELP_POOL_AIM = "The aim",
  HELP_POOL_AIM_TEXT = "Pool is 13-card rummy played over rounds for one prize: stay <color=#FFC94D>under 101 points</color> "
    .. "longer than anyone else.",
  HELP_POOL_ROUNDS = "The rounds",
  HELP_POOL_ROUNDS_TEXT = "• Each round is played and scored like a round of 13 Cards.\n"
    .. "• The round's winner adds nothing; the others add their points, 80 at most.\n"
    .. "• A player whose total reaches 101 is out.",
  HELP_POOL_DROP = "Dropping",
  HELP_POOL_DROP_TEXT = "A drop adds 20 points before your first pick, and 40 after it. You play again in the next round, so "
    .. "dropping a poor hand early is often the best move.",
  HELP_POOL_PRIZE = "The prize",
  HELP_POOL_PRIZE_TEXT = "Everyone pays the same entry once, at the start. The last player left takes the pool, less the table's fee of 10%.",

  -- Teen Patti
  HELP_PATTI_AIM = "The aim",
  HELP_PATTI_AIM_TEXT = "Everyone puts the boot into the pot and gets three cards, face down. Win the pot with the best hand, or "
    .. "by being the last who has not packed. The hands, <color=#FFC94D>from best to worst</color>:",
  HELP_PATTI_ORDER = "Which hand wins",
  HELP_PATTI_ORDER_TEXT = "Aces are high. Of the sequences, A-K-Q is the best, then A-2-3, then K-Q-J and so on down to 4-3-2; "
    .. "pure sequences rank the same way. Of any other two hands of one kind, the higher cards win, a pair before its odd "
    .. "card. Suits never count.",
  HELP_PATTI_TURN = "Your turn",
  HELP_PATTI_TURN_TEXT = "You have <color=#FFC94D>15 seconds</color> for each turn: the ring around your seat counts them down and "
    .. "turns red near the end. A turn left to run out packs your hand, and three in a row send you away from the table.",
  HELP_PATTI_BETS = "Betting",
  HELP_PATTI_BETS_TEXT = "• <b>Blind</b>: bet without looking at your cards. After 4 blind bets (<b>Blinds</b> on the table) your "
    .. "cards are shown to you, and you play on seen.\n"
    .. "• <b>Chaal</b>: once you have seen them, you bet twice as much as a blind player.\n"
    .. "• <b>+</b> doubles your bet, and the bets after it count from the higher stake; <b>−</b> takes it back. The + stops "
    .. "working once a chaal would reach the table's <b>Chaal limit</b>, 128 boots.\n"
    .. "• <b>Pack</b>: give up your hand, and what you have put in.",
  HELP_PATTI_SHOW = "Show and side show",
  HELP_PATTI_SHOW_TEXT = "When two players are left, either may call for a <b>show</b>, and the better hand wins. With more, you "
    .. "may ask the player before you for a <b>side show</b> once both of you have seen: if they agree, you compare in private "
    .. "and the weaker hand packs. Of two equal hands, the one who asked loses. A pot that reaches the table's <b>Pot "
    .. "limit</b>, 1024 boots, ends the hand: every hand still in is shown, and the best takes the pot. The table keeps 5% of "
    .. "what the winner takes from the others.",

  -- Red against black
  HELP_RED_BLACK_AIM = "Red vs Black",
  HELP_RED_BLACK_AIM_TEXT = "Red and Black get three cards each, and the table bets on the better. Hands rank as in Teen Patti, "
    .. "<color=#FFC94D>best first</color>:",
  HELP_RED_BLACK_BETS = "Betting",
  HELP_RED_BLACK_BETS_TEXT = "• Choose a chip and click <b>Red</b> or <b>Black</b> before the timer ends. You can back only one colour "
    .. "in a round.\n"
    .. "• The <b>Lucky</b> area pays when the winning hand is a strong one, whichever side holds it. The rarer "
    .. "the hand, the more it pays.\n"
    .. "• A winning colour pays 1 : 0.95: the house keeps 5% of the win. Lucky pays 1:1 for a pair of nines or better, 2:1 "
    .. "for a colour, 3:1 for a sequence, 5:1 for a pure sequence and 10:1 for a trail. Hands never tie: between equal "
    .. "hands, the suit of the highest card decides, spades above hearts, diamonds and clubs.",

  HELP_DEMO_FINISH = "Declare",
  HELP_DEMO_1 = "This hand lacks only its pure sequence. The 4 and 5 of hearts need a 3 or a 6.",
  HELP_DEMO_2 = "The open card is no use, so pick from the closed pile. It's the 6 of hearts!",
  HELP_DEMO_3 = "The king is left over. Put it aside and declare.",
  HELP_DEMO_4 = "Two sequences, one of them pure, and no loose cards: the round is yours.",

  HELP_PATTI_DEMO_1 = "It is your turn, and you have 15 seconds. You have bet blind so far; the pot holds 120.",
  HELP_PATTI_DEMO_2 = "Tap See to look at your cards: 7, 8 and 9, a sequence! Seen, you bet twice what a blind player does.",
  HELP_PATTI_DEMO_3 = "A strong hand: tap + to double your bet, then Chaal. 80 goes into the pot.",
  HELP_PATTI_DEMO_4 = "Only one other player is left, so ask for a Show. Your sequence beats their pair: the pot of 200 is yours.",

  HELP_STEP_1 = "Sort your hand",
  HELP_STEP_1_TEXT = "Drag matching cards side by side: neighbours in one suit, or cards of one rank. Work on a "
    .. "pure sequence first.",
  HELP_STEP_2 = "Pick a card",
  HELP_STEP_2_TEXT = "Take the open card if it fits your hand. If not, try your luck with the closed pile, which gives nothing away.",
  HELP_STEP_3 = "Discard one",
  HELP_STEP_3_TEXT = "Throw the card that helps you least. High cards that fit nowhere should go early: each costs 10 points "
    .. "if you lose.",
  HELP_STEP_4 = "Declare",
  HELP_STEP_4_TEXT = "When all 13 cards are in sequences and sets, declare with the spare card and collect your winnings.",

  HELP_PATTI_STEP_1 = "Put in the boot",
  HELP_PATTI_STEP_1_TEXT = "Everyone pays the boot into the pot and gets three cards, face down.",
  HELP_PATTI_STEP_2 = "Blind or seen",
  HELP_PATTI_STEP_2_TEXT = "Bet blind, or tap See to look at your cards. Seen, each bet costs twice as much; after 4 blind bets "
    .. "you see them anyway.",
  HELP_PATTI_STEP_3 = "Chaal, + or pack",
  HELP_PATTI_STEP_3_TEXT = "Each turn lasts 15 seconds. Chaal to stay in, tap + first to double, or pack a poor hand.",
  HELP_PATTI_STEP_4 = "Show",
  HELP_PATTI_STEP_4_TEXT = "With two left, ask for a show: the better hand takes the pot. With more, ask the player before you for "
    .. "a side show.",

  HELP_FEEDBACK_TITLE = "Tell us what you think",
  HELP_FEEDBACK_HINT = "What went wrong, or what would make Baithak better?",
  HELP_FEEDBACK_NOTE = "Up to 512 characters. Never include a password or bank details.",
  HELP_FEEDBACK_SEND = "Send",
  TIPS_FEEDBACK_1 = "Thank you! Your feedback has been sent.",
}
