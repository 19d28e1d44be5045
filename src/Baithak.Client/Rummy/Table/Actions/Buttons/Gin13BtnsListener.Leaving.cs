namespace poke;

// Leaving and switching tables. Either asks first when it would cost something.
public partial class Gin13BtnsListener
{
    protected virtual void ExitGame()
    {
        if (PointsLostByLeaving() is not { } points)
        {
            Session.GiveUpSeat();
            return;
        }

        var gems = TableCurrency.ChosenGems;
        var cost = TableCurrency.Cost(Session.GetGoldFromPoint(points), gems);
        AskThenLeave(Localization.Format(gems ? "REAL_EXIT_tips_1" : "EXIT_tips_1", cost));
    }

    /// <summary>
    /// What leaving now costs: the drop's points, or the hand's unmatched points while it is declared. Nothing for a watcher, and
    /// nothing where the table charges none.
    /// </summary>
    protected static int? PointsLostByLeaving()
    {
        var points = Session.GetExitLostPoint();
        if (points == 0 || Session.mSelfPlayer is not { } self || Session.isWatcher())
        {
            return null;
        }

        return self.mActionState == ePlayerActionState.eDeclaring ? Session.mGroups.mInvalidNum : points;
    }

    /// <summary>
    /// Asks before leaving, with <paramref name="warning"/>, and on a yes gives up the seat and does <paramref name="afterwards"/>.
    /// The box may outlive the visit, as when the player is put out of the table while it is open: then the yes does nothing.
    /// </summary>
    protected static void AskThenLeave(string warning, Action? afterwards = null)
    {
        var visit = Session;
        AndroidBackMessageBox.Instance?.SetData(Localization.GetStr("GV_11"), warning, Localization.GetStr("SHARED_18"), null, Leave, null);

        void Leave()
        {
            if (Gin13Rummy.Existing == visit)
            {
                visit.GiveUpSeat();
                afterwards?.Invoke();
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
