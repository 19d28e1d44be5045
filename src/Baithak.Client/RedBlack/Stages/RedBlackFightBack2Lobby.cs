namespace poke;

/// <summary>Closes the table and opens the lobby, whose deferred actions then run.</summary>
public sealed class RedBlackFightBack2Lobby : IGameStage
{
    public int stageName() => (int)eRedBlackFightStage.eBack2Lobby;

    public void begin()
    {
        UIManager.Instance.CloseView(nameof(red_black_view));
        LobbyUtil.OpenLobbyView();
        MsgMgr.Instance.SendMsg(eMsg.eEnterLobby);
    }

    public void end()
    {
    }
}
