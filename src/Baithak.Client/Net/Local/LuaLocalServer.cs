namespace poke;

/// <summary>A connection to a table server written in Lua. It runs from <see cref="Init"/> until <see cref="AsyClose"/>.</summary>
public sealed class LuaLocalServer(IWebConfig config) : LocalServerWeb(config)
{
    private INotifyServerLua? _mLuaServer;
    private Tween? mTween;
    private Tween? mFrameTween_;

    /// <param name="luaServer">The server's name in <c>local_server_lua</c>.</param>
    public LuaLocalServer Init(string luaServer)
    {
        _mLuaServer = XLuaMgr.Instance.local_server_lua.GetLuaServer(luaServer);
        _mLuaServer.Init(this);
        mFrameTween_?.Kill();
        mFrameTween_ = Tween.After(Tick, _mLuaServer.FrameLogic).Loop();
        return this;
    }

    /// <summary>The script learns who sent which command, but not the body.</summary>
    public override void SendMsg(eMsgId ms, object ob)
    {
        CustomDebug.Log($"send msg:ms{ms}==================");
        Log.Guard(() => _mLuaServer?.Client2Server(RoleInfo.Instance.mSelfId, ms));
    }

    public override void AsyClose()
    {
        Log.Guard(() => _mLuaServer?.Close());
        mTween?.Kill();
        mFrameTween_?.Kill();
        mTween = mFrameTween_ = null;
    }

    /// <summary>For the script: calls <paramref name="ac"/> after some seconds, in place of any call that is still pending.</summary>
    public void GetDelayCall(int id, float time, Action<int> ac)
    {
        mTween?.Kill();
        mTween = Tween.After(time, () => Log.Guard(id, ac));
    }
}
