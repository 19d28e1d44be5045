namespace poke;

/// <summary>What the events put on the rummy table: the milestones' panel under the gift box, and the task button's panel.</summary>
public static class TableRewards
{
    public static void Attach(game_view view)
    {
        OnlineRewardCurrent.Attach(view);
        ComingSoon.Mark(view.dial_tr, false);
        ButtonWarp.Get(view.dial_tr).SetClickFunc(() => innerDial_view.Instance.DisplayShow());
    }

    public static void Close() => innerDial_view.Instance.Close();
}
