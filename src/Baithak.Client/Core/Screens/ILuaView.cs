namespace poke;

/// <summary>A script's view object.</summary>
public interface ILuaView
{
    void OnCreate_Lua(Node obj, UILua view);

    void OnShow_Lua(object?[] args);

    void OnHide_Lua();

    void OnDestroy_Lua();

    int GetViewType_Lua();

    void Update_Lua();

    /// <summary>The bus ids that the view wants.</summary>
    int[]? SetMsg_Lua();

    bool HandleMsg_Lua(int sender, int ms);
}
