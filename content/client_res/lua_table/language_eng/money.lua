-- Amounts of money, and the money screens' message box.
return {
  REAL_AGENT_SHOW_INLET_3 = "₹{0}",
  REAL_ADDMONEY_3 = "OK",
}
