namespace poke;

/// <summary>A table server written in Lua.</summary>
public interface INotifyServerLua
{
    /// <summary>Tells the server who sent which command; it does not see the body.</summary>
    void Client2Server(string id, eMsgId ms);

    void Init(LuaLocalServer outer);

    void FrameLogic();

    void Close();
}
