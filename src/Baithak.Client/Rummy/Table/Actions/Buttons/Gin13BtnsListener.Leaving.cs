namespace poke;

// Leaving and switching tables. Either asks first when it would cost something.
public partial class Gin13BtnsListener
{
    // The leave box that names a cost, with the points and the warning that it shows, while it may still be open.
    private (AndroidBackMessageBox Box, int Points, string Warning)? _pricedLeave;

    protected virtual void ExitGame()
    {
        if (PointsLostByLeaving() is not { } points)
        {
            Session.GiveUpSeat();
            return;
        }

        var warning = LeaveWarning(points);
        _pricedLeave = AskThenLeave(warning, AfterLeaving) is { } box ? (box, points, warning) : null;
    }

    /// <summary>What the leave box says that leaving at that cost loses.</summary>
    protected virtual string LeaveWarning(int points)
    {
        var gems = TableCurrency.ChosenGems;
        return Localization.Format(gems ? "REAL_EXIT_tips_1" : "EXIT_tips_1", TableCurrency.Cost(Session.GetGoldFromPoint(points), gems));
    }

    /// <summary>What follows a yes in the leave box, once the seat is given up.</summary>
    protected virtual Action? AfterLeaving => null;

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
    /// <returns>The box, or null where there is none to show.</returns>
    protected static AndroidBackMessageBox? AskThenLeave(string warning, Action? afterwards = null)
    {
        var visit = Session;
        var box = AndroidBackMessageBox.Instance;
        box?.SetData(Localization.GetStr("GV_11"), warning, Localization.GetStr("SHARED_18"), null, Leave, null);
        return box;

        void Leave()
        {
            if (Gin13Rummy.Existing == visit)
            {
                visit.GiveUpSeat();
                afterwards?.Invoke();
            }
        }
    }

    /// <summary>
    /// The box opens with the cost of leaving then, but the server charges what leaving costs when the yes reaches it, and a turn that
    /// runs out under the box raises it: the box names the new cost as it comes. A box filled since with another question is left be.
    /// </summary>
    private void KeepLeavePriceTrue()
    {
        if (_pricedLeave is not var (box, shown, warning))
        {
            return;
        }

        if (!box.IsOpen || box.content_txt.Text != warning)
        {
            _pricedLeave = null;
        }
        else if (PointsLostByLeaving() is { } points && points != shown)
        {
            box.content_txt.Text = warning = LeaveWarning(points);
            _pricedLeave = (box, points, warning);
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
