using gin.game;

namespace poke;

/// <summary>Rebuilds a table after a reconnect, by playing the server's log of the game through the ordinary handlers.</summary>
public static class ReBuildGameUtil
{
    /// <summary>
    /// Replays within this call, with live dispatch held, sound off and both flags set. All three are put back whatever happens; a
    /// packet that fails is logged and ends the replay.
    /// </summary>
    /// <param name="obj">A <see cref="eMsgId.CMD_S2C_GAME_PLAY"/> message, which is released once it is read.</param>
    public static void ReBuildGame(
        ref S2CMsgData obj,
        ref bool mStopSendMsg,
        ref bool mIsRebuild,
        string rebuildName,
        IRebuildFilter filter,
        List<IRebuildFunction>? funcs)
    {
        var play = obj.Decode<GamePlay>();
        obj.Release();
        var stop = NetMgr.Instance.StopHandleMsg(rebuildName + "断线重连");
        var settings = SystemSetting.Instance;
        var wasMuted = settings.Muted;
        settings.Muted = mStopSendMsg = mIsRebuild = true;
        try
        {
            BeginRebuildFunction(funcs);
            MsgMgr.Instance.SendMsg(eMsg.eRebuildGameBegin);
            Log.Guard(() => ReHandleMsg(filter.FilterItems(play.list)));
            EndRebuildFunction(funcs);
            MsgMgr.Instance.SendMsg(eMsg.eRebuildGameEnd);
        }
        finally
        {
            mIsRebuild = mStopSendMsg = false;
            settings.Muted = wasMuted;
            NetMgr.Instance.ResumeHandleMsg(stop);
        }
    }

    /// <summary>Hands the packets to their handlers now, with their recorded error codes.</summary>
    public static void ReHandleMsg(List<GamePlayItem> msgs)
    {
        foreach (var item in msgs)
        {
            CustomDebug.LogWarning("....." + item.Command());
            NetMgr.Instance.HandleMsg(new S2CMsgData(item.Command(), item.pack.msg) { errorCode = (ushort)item.pack.code });
        }
    }

    public static void BeginRebuildFunction(List<IRebuildFunction>? func) => func?.ForEach(function => function.BeginRebuild());

    public static void EndRebuildFunction(List<IRebuildFunction>? func) => func?.ForEach(function => function.EndRebuild());
}
