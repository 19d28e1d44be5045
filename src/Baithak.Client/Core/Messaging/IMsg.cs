namespace poke;

/// <summary>A receiver of the notifications of <see cref="MsgMgr"/>.</summary>
public interface IMsg
{
    /// <returns>True when later handlers must not see the notification.</returns>
    bool HandleMsg(int sender, eMsg ms, object? extra);
}
