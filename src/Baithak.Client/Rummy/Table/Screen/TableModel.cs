namespace poke;

/// <summary>
/// A model of the rummy table screen that listens to the bus from its start to its close, and never consumes a message. It is a
/// screen model: it lives exactly as long as its <see cref="game_view"/>, which starts and closes it. What must live with the round
/// instead, beside the screen, is a <see cref="SystemBase"/>.
/// </summary>
/// <param name="session">The table session whose state the model shows.</param>
public abstract class TableModel(Gin13Rummy session) : game_view.IGameViewFunctionModel, IMsg
{
    protected Gin13Rummy Session { get; } = session;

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
