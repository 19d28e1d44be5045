namespace poke;

// Leaving and switching tables. Either asks first when it would cost something.
public partial class Gin13BtnsListener
{
    protected virtual void ExitGame()
    {
        var points = Session.GetExitLostPoint();
        if (points == 0 || Session.mSelfPlayer is not { } self || Session.isWatcher())
        {
            Session.GiveUpSeat();
            return;
        }

        if (self.mActionState == ePlayerActionState.eDeclaring)
        {
            points = Session.mGroups.mInvalidNum;
        }

        var gems = TableCurrency.ChosenGems;
        var cost = TableCurrency.Cost(Session.GetGoldFromPoint(points), gems);
        var content = Localization.Format(gems ? "REAL_EXIT_tips_1" : "EXIT_tips_1", cost);

        // The box may outlive the visit, as when the player is put out of the table while it is open.
        var visit = Session;
        AndroidBackMessageBox.Instance?.SetData(Localization.GetStr("GV_11"), content, Localization.GetStr("SHARED_18"), null, Leave, null);

        void Leave()
        {
            if (Gin13Rummy.Existing == visit)
            {
                visit.GiveUpSeat();
            }
        }
    }

    private static void SwitchTableBtnClick()
    {
        var amount = Session.GetGoldFromPoint(Session.GetExitLostPoint());
        if (amount == 0)
        {
            Session.RequestAnotherTable();
            return;
        }

        var gems = TableCurrency.ChosenGemPoints;
        var content = Localization.Format(gems ? "REAL_EXIT_tips_2" : "EXIT_tips_2", TableCurrency.Cost(amount, gems));
        UIManager.Instance.OpenMessageBox(Localization.GetStr("GV_12"), content, Switch, Localization.GetStr("SHARED_9"));

        static void Switch() => Session.RequestAnotherTable();
    }
}
