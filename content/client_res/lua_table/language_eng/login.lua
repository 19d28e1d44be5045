return {
  LOGIN_TAGLINE = "Rummy, Teen Patti and good company",
  LOGIN_GUEST = "Play as Guest",
  LOGIN_GUEST_TIP = "No sign-up needed. Just take a seat.",
  LOGIN_OR = "or sign in with",
  LOGIN_PRACTICE = "Practice server",
  LOGIN_PRACTICE_TEXT = "Play money only. Nothing real is won or lost.",
  LOGIN_LNG_07 = "Signing in with Google…",
  LOGIN_LNG_08 = "Signing in with Facebook…",
  LOGIN_CANCELLED = "Sign-in cancelled. You are still signed in as before.",
  LOGIN_LNG_09 = "Could not sign in. Please try again.",

  PRACTICE_SIGN_IN_TITLE = "Practice Sign-in",
  PRACTICE_SIGN_IN_TEXT = "This is a practice sign-in: it does not connect to {0} and needs no password. Choose a name to play under. The same name brings you back to the same account.",
  PRACTICE_SIGN_IN_NAME = "Display name",
  PRACTICE_SIGN_IN_GO = "Sign in",

  FACEBOOK_CONNECT = "Sign in with Facebook",
  FACEBOOK_BIND_TITLE = "Play as Yourself",
  FACEBOOK_BIND_TEXT = "You are playing as a guest. Sign in with Facebook to play under your own name. Your guest account stays on this device, with its balance.",
  JOIN_LOGIN_TITLE = "Daily Tournament",
  PRIX_TIPS_12 = "Sign in with Facebook to see your own name in the tournament ranking, and start with a gift of chips.",
  WATCH_button_3 = "+{0} chips",

  GUEST_KEY_LOST_TITLE = "Guest Account",
  GUEST_KEY_LOST_TEXT = "The key to this device's guest account is damaged, so that account cannot be opened. A new guest account can be made in its place; the damaged key is kept in {0}.",
  GUEST_KEY_LOST_NEW = "New account",
}
