namespace poke;

/// <summary>The scripts' global "luaManager".</summary>
public interface ILuaManage
{
    ILuaView LoadLuaFile(string name);

    void UnLoadLuaFile(string name);
}
