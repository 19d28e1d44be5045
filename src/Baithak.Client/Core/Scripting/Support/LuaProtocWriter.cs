namespace poke;

/// <summary>Copies the message schemas into the data folder, where the scripts of script-driven screens read them.</summary>
public sealed class LuaProtocWriter : Singleton<LuaProtocWriter>
{
    private static readonly string[] Schemas = ["common", "game", "role"];

    private LuaProtocWriter()
    {
    }

    public string mSaveDir { get; } = App.DataFolder + "/protoc/";

    public string protocFileSavePath => mSaveDir;

    public override void Init() => Directory.CreateDirectory(mSaveDir);

    public void ProtocInit()
    {
        foreach (var name in Schemas)
        {
            SetFile(name, AssetManager.Load<TextAsset>($"Assets/client_res/lua_txt/lua_proto/{name}.proto.txt"));
        }
    }

    /// <summary>Writes one schema. A file that is replaced gains a closing line break; a new one has none.</summary>
    public void SetFile(string saveFilename, TextAsset? asset)
    {
        if (asset is null)
        {
            CustomDebug.LogError("目标文件错误");
            return;
        }

        var file = ScriptFiles.Resolve(protocFileSavePath + saveFilename + ".proto");
        File.WriteAllText(file, File.Exists(file) ? asset.Text + "\n" : asset.Text);
    }
}
