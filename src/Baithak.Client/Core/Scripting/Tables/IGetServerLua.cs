namespace poke;

/// <summary>Makes the table servers that are written in Lua.</summary>
public interface IGetServerLua
{
    INotifyServerLua GetLuaServer(string name);
}
