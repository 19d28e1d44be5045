namespace poke;

/// <summary>A step of the login, which tells one listener how it ended.</summary>
public interface IProcessState
{
    /// <summary>Replaces the listener.</summary>
    void RegistStateCallBack(Action<eProcessState>? callAc);
}

public abstract class ProcessStateBase : IProcessState
{
    private Action<eProcessState>? mStateCallBack_;

    public virtual void RegistStateCallBack(Action<eProcessState>? callAc) => mStateCallBack_ = callAc;

    protected void DoCallBack(eProcessState state) => mStateCallBack_?.Invoke(state);
}
