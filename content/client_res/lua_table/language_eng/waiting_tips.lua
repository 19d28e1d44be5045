return {
  TIPS_LIST_1 = "A rummy hand needs two sequences, and one of them must be pure.",
  TIPS_LIST_2 = "Make your pure sequence first: without it, every card counts against you.",
  TIPS_LIST_3 = "Aces and face cards cost 10 points each. Let the loose ones go early.",
  TIPS_LIST_4 = "Watch what your rivals pick from the open pile.",
  TIPS_LIST_5 = "Middle cards such as 5, 6 and 7 fit the most sequences.",
  TIPS_LIST_6 = "Spend your jokers on the groups with the highest cards.",
  TIPS_LIST_7 = "With a poor hand, an early drop costs the least.",
  TIPS_LIST_8 = "Check every group once more before you declare.",
  TIPS_LIST_9 = "In Teen Patti, three of a kind beats every other hand.",
  TIPS_LIST_10 = "A set takes cards of one rank, each from a different suit.",
  TIPS_LIST_11 = "Sign in every day to collect your daily reward.",
  TIPS_LIST_12 = "Set yourself a limit, and take a break when you reach it.",
}
