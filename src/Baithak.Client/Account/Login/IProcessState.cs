namespace poke;

/// <summary>A step that reports how it ended, to one listener.</summary>
public interface IProcessState
{
    void RegistStateCallBack(Action<int>? callAc);
}
