/*
 * Runs a screen by passing its life-cycle steps, updates and bus messages to a script's view
 * object. The first show reaches OnCreate, which starts the shared scripts if need be and loads
 * the one named after the node. Bus ids are registered at each show and removed at each hide;
 * release notifies the script, then unloads it.
 */
namespace poke;

/// <summary>A screen whose behaviour is the script of the same name. All such screens share one environment of their own.</summary>
public sealed class UILua : UIBase, IMsg
{
    private const string ScriptRoot = "Assets/client_res/lua_txt/lua_script";

    private static ScriptEnvironment? luaEnv;
    private static ILuaManage? iluaManage;

    private ILuaView? iluaView;

    /// <summary>Whether the script was found and has set its view up.</summary>
    public bool IsLoaded { get; private set; }

    public override ViewType GetViewType() => (ViewType?)iluaView?.GetViewType_Lua() ?? ViewType.Normal;

    public override void OnCreate()
    {
        LuaProtocWriter.Instance.ProtocInit();
        iluaView = (iluaManage ??= StartScripts()).LoadLuaFile(Node.Name);
        base.OnCreate();
        iluaView.OnCreate_Lua(Node, this);
        // Stays false if loading or OnCreate_Lua throws: the guard around OnShow logs the error,
        // and UIManager.OpenLuaView then destroys the node.
        IsLoaded = true;
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        if (IsLoaded)
        {
            // A newly opened view gets this twice, since OpenLuaView shows it once to load the
            // script and again once filed.
            iluaView!.OnShow_Lua(args);
            RegistMsg();
        }
    }

    public override void OnHide()
    {
        base.OnHide();
        UnRegistMsg();
        iluaView?.OnHide_Lua();
    }

    public override void OnRelease()
    {
        base.OnRelease();
        iluaView?.OnDestroy_Lua();
        CloseView();
    }

    public bool HandleMsg(int sender, eMsg ms, object? extra) => iluaView?.HandleMsg_Lua(sender, (int)ms) ?? false;

    public void RegistMsg() => Array.ForEach(iluaView?.SetMsg_Lua() ?? [], id => MsgMgr.Instance.Regist((eMsg)id, this));

    /// <summary>
    /// Asks the script afresh, so an id it no longer returns stays registered.
    /// </summary>
    public void UnRegistMsg() => Array.ForEach(iluaView?.SetMsg_Lua() ?? [], id => MsgMgr.Instance.UnRegist((eMsg)id, this));

    /// <summary>Unloads the script.</summary>
    public void CloseView()
    {
        CustomDebug.LogWarning($"卸载lua文件{Node.Name}");
        iluaManage?.UnLoadLuaFile(Node.Name);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (IsLoaded)
        {
            iluaView!.Update_Lua();
        }
    }

    private static ILuaManage StartScripts()
    {
        luaEnv ??= new(LoadModule);
        // If this throws, iluaManage stays null and the next screen tries again in the same
        // environment.
        luaEnv.DoString("require 'main'");
        return luaEnv.GetView<ILuaManage>("luaManager") ?? throw new InvalidOperationException("The scripts define no luaManager.");
    }

    private static byte[]? LoadModule(string name)
    {
        CustomDebug.Log($"load lua file : {name}");
        string[] places =
        [
            $"{ScriptRoot}/module/{name}.lua.txt",
            $"{ScriptRoot}/ui/{name}.lua.txt",
            $"{ScriptRoot}/lib/{name}.lua.txt",
            $"Assets/client_res/lua_table/{name}/{name}.txt",
        ];
        // The query is lazy: the first place that has the file wins, and later ones are not
        // loaded.
        return places.Select(AssetManager.Load<TextAsset>).FirstOrDefault(asset => asset is not null)?.Bytes;
    }
}
