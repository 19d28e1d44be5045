namespace poke;

/// <summary>Reads scalar settings from the table <c>single_value</c>, as it was bound when this service was made.</summary>
public sealed class singleValue : Singleton<singleValue>
{
    private singleValue_interface? mLua_;

    private singleValue()
    {
    }

    /// <returns>The setting, or -1 when it or the whole table is absent.</returns>
    public static int GetInt(string key) => Instance.GetIntIns(key);

    public override void Init() => mLua_ = XLuaMgr.env?.GetView<singleValue_interface>("single_value");

    /// <inheritdoc cref="GetInt"/>
    public int GetIntIns(string key) => mLua_?.GetInt(key, "value") ?? -1;
}
