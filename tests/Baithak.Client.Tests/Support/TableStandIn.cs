namespace Baithak.Client.Tests.Support;

/// <summary>A table's visit with no socket and no game, for the lobby to find running: all that it knows of a table.</summary>
internal sealed class TableStandIn : ITableGame
{
    private TableStandIn()
    {
    }

    public string Name => "standIn";

    public bool IsInGame { get; set; } = true;

    public bool PlaysForGems => false;

    /// <summary>Makes a visit the running one, as entering a table would.</summary>
    public static TableStandIn Sit()
    {
        var table = new TableStandIn();
        TableVisit.Current = new TableVisit(table);
        return table;
    }

    public void Leave()
    {
        IsInGame = false;
        TableVisit.Current = null;
    }

    public (eMsgId Id, Action<S2CMsgData> Handler)[] GameHandlers() => [];

    public void OnEntered()
    {
    }

    public void OnNewRound(bool isNewTable)
    {
    }

    public List<IRebuildFunction>? RebuildFunctions() => null;

    public void OnQuit()
    {
    }

    public void Release() => Leave();
}
