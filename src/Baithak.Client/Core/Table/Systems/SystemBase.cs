namespace poke;

/// <summary>
/// One of the independent systems of a Teen Patti or red/black table. It listens on the bus from its construction until the hand or
/// round is over (<see cref="eMsg.eGameOver"/>), and lives with that hand rather than with a screen; a piece of the rummy table is a
/// screen model instead (<see cref="game_view.IGameViewFunctionModel"/>). What a system draws goes into the refresh modules of its
/// <see cref="FuncUiBase"/>.
/// </summary>
public abstract class SystemBase : IMsg
{
    protected SystemBase() => RegistMsg();

    public virtual bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        if (ms != eMsg.eGameOver)
        {
            return HandleMsgSub(sender, ms, extra);
        }

        EndGame();
        return false;
    }

    /// <summary>Handles every notification but <see cref="eMsg.eGameOver"/>.</summary>
    public abstract bool HandleMsgSub(int sender, eMsg ms, object? extra);

    /// <summary>
    /// The notifications that the system hears besides <see cref="eMsg.eGameOver"/>, from its construction to the end of the hand.
    /// It is read before the derived constructor's body, and so may use only members that are initialised where they are declared.
    /// </summary>
    protected virtual ReadOnlySpan<eMsg> Heard => [];

    /// <summary>Registers <see cref="Heard"/>. Overrides call this and add what they register otherwise, under the same rule.</summary>
    public virtual void RegistMsg()
    {
        MsgMgr.Instance.Regist(eMsg.eGameOver, this);
        MsgMgr.Instance.Regist(Heard, this);
    }

    /// <summary>Unregisters <see cref="Heard"/>. Overrides call this and release what the system built.</summary>
    public virtual void UnRegistMsg()
    {
        MsgMgr.Instance.UnRegist(eMsg.eGameOver, this);
        MsgMgr.Instance.UnRegist(Heard, this);
    }

    public virtual void EndGame() => UnRegistMsg();
}
