namespace poke;

/// <summary>A model of the table screen that listens to the bus from its start to its close, and never consumes a message.</summary>
public abstract class TableModel : game_view.IGameViewFunctionModel, IMsg
{
    protected static Gin13Rummy Session => Gin13Rummy.Instance;

    protected game_view mView { get; private set; } = null!;

    /// <summary>The ids to register for, in order.</summary>
    protected virtual eMsg[] Messages => [];

    public virtual void Init(game_view view)
    {
        mView = view;
        MsgMgr.Instance.Regist(Messages, this);
    }

    public virtual void Close() => MsgMgr.Instance.UnRegist(Messages, this);

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        OnMessage(ms, extra);
        return false;
    }

    protected virtual void OnMessage(eMsg ms, object? extra)
    {
    }
}
