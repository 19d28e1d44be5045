namespace poke;

// Leaving and switching tables. Either asks first when it would cost something.
public partial class Gin13BtnsListener
{
    // The box that names what leaving or switching costs, while it may still be open.
    private PricedBox? _pricedBox;

    protected virtual void ExitGame()
    {
        if (PointsLostByLeaving() is not { } points)
        {
            Session.GiveUpSeat();
            return;
        }

        var warning = LeaveWarning(points);
        if (AskThenLeave(warning, AfterLeaving) is { } box)
        {
            _pricedBox = new(() => box.IsOpen ? box.content_txt : null, points, warning, PointsLostByLeaving, LeaveWarning);
        }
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
    /// A box opens with the cost of leaving or switching then, but the server charges what it costs when the yes reaches it, and a
    /// turn that runs out under the box raises it: the box names the new cost as it comes. A box filled since with another question
    /// is left be.
    /// </summary>
    private void KeepPriceTrue()
    {
        if (_pricedBox is not { } priced)
        {
            return;
        }

        if (priced.Text() is not { } text || text.Text != priced.Warning)
        {
            _pricedBox = null;
        }
        else if (priced.Price() is { } points && points != priced.Points)
        {
            _pricedBox = priced with { Points = points, Warning = text.Text = priced.Say(points) };
        }
    }

    private void SwitchTableBtnClick()
    {
        if (PointsLostBySwitching() is not { } points)
        {
            Session.RequestAnotherTable();
            return;
        }

        var warning = SwitchWarning(points);
        if (UIManager.Instance.OpenMessageBox(Localization.GetStr("GV_12"), warning, Switch, Localization.GetStr("SHARED_9")) is { } box)
        {
            _pricedBox = new(() => box.IsAlive() && box.Node.ActiveInHierarchy ? box.content_txt : null, points, warning,
                PointsLostBySwitching, SwitchWarning);
        }

        static void Switch() => Session.RequestAnotherTable();
    }

    private static int? PointsLostBySwitching() =>
        Session.GetExitLostPoint() is var points && Session.GetGoldFromPoint(points) != 0 ? points : null;

    private static string SwitchWarning(int points)
    {
        var gems = TableCurrency.ChosenGemPoints;
        return Localization.Format(gems ? "REAL_EXIT_tips_2" : "EXIT_tips_2", TableCurrency.Cost(Session.GetGoldFromPoint(points), gems));
    }

    /// <param name="Text">The box's text while the box is open, or null.</param>
    /// <param name="Price">The points that the question costs now, or null when it costs nothing.</param>
    /// <param name="Say">The box's text for a number of points.</param>
    private sealed record PricedBox(Func<Label?> Text, int Points, string Warning, Func<int?> Price, Func<int, string> Say);
}
