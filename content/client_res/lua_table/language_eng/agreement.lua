-- The privacy policy and the terms of service, a key for each section.
return {
  AGREEMENT_CHOOSE = "Choose a document above to read it.",
  AGREEMENT_NOTE = "This page describes the practice game in plain words. It is not a legal document, and it covers no service that "
    .. "plays for real money.",

  AGREEMENT_PRIVACY = "Privacy Policy",
  AGREEMENT_PRIVACY_1 = "<b><color=#E9BE5C>On this device</color></b>\nBaithak keeps your settings, a random guest ID, your sign-in, "
    .. "cached pictures and logs in its own data folder.",
  AGREEMENT_PRIVACY_2 = "<b><color=#E9BE5C>On the server</color></b>\nThe game server keeps your name, avatar, region, gender, "
    .. "balances and results, and can ask for the game's logs. The practice server runs on your own computer, so with it "
    .. "these stay there.",
  AGREEMENT_PRIVACY_3 = "<b><color=#E9BE5C>What other players see</color></b>\nYour name, avatar, region, level, balances, results "
    .. "and season standing, and whatever you write in a chat.",
  AGREEMENT_PRIVACY_4 = "<b><color=#E9BE5C>Signing in</color></b>\nThe practice sign-in asks only for a display name. It never asks "
    .. "for a password.",
  AGREEMENT_PRIVACY_5 = "<b><color=#E9BE5C>Removing your data</color></b>\nDeleting the data folder removes everything that the game "
    .. "and its practice server have stored. A guest account cannot be recovered after that.",

  AGREEMENT_TERMS = "Terms of Service",
  AGREEMENT_TERMS_1 = "<b><color=#E9BE5C>Who may play</color></b>\nBaithak is for adults of 18 and over, where card games of this "
    .. "kind are allowed.",
  AGREEMENT_TERMS_2 = "<b><color=#E9BE5C>Play money</color></b>\nOn the practice server, chips and gems are play money. They have "
    .. "no cash value, and the other seats may be taken by computer players.",
  AGREEMENT_TERMS_3 = "<b><color=#E9BE5C>Fair play</color></b>\nPlay your own hand. Do not collude, use several accounts at one "
    .. "table or tamper with the game. The server's record of a round is final.",
  AGREEMENT_TERMS_4 = "<b><color=#E9BE5C>Good company</color></b>\nBe courteous in chat and in the name you choose. You can block "
    .. "any player from their profile.",
  AGREEMENT_TERMS_5 = "<b><color=#E9BE5C>Play responsibly</color></b>\nTake breaks, and stop when it is no longer fun.",
}
