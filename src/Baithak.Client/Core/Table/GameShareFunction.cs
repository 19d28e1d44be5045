namespace poke;

public static class GameShareFunction
{
    /// <summary>Runs, once, the actions that were left for the moment when a table is released.</summary>
    public static void DoReleaseAction()
    {
        if (GlobalData.GetData<GameInvoke>(eGlobalData.eGameInvoke)?.mReleaseAc is not { } actions)
        {
            return;
        }

        for (var i = 0; i < actions.Count; i++)
        {
            actions[i]?.Invoke();
        }

        actions.Clear();
    }
}
