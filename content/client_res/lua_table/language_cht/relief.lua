-- Bankruptcy relief.
return {
  RELIEF_TITLE = "फिर से खेलिए",
  ANKRUPTCY_SUBSIDY_1 = "चिप्स कम पड़ गए? हमारी ओर से {0} चिप्स लीजिए।\nइस बार किस्मत साथ दे!",
}
