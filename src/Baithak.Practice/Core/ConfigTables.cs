using System.Text;
using KeraLua;

namespace Baithak.Practice.Core;

/// <summary>The Lua tables that the client reads too, so that both agree on prices and rewards. Each is read on first use.</summary>
public sealed class ConfigTables(string contentFolder)
{
    private readonly Dictionary<string, ConfigTable> _tables = [];

    /// <summary>The table that <c>lua_table/*/NAME.lua</c> defines as the global <c>NAME</c>.</summary>
    public ConfigTable this[string name] => _tables.TryGetValue(name, out var table) ? table : _tables[name] = Load(name);

    /// <summary>A setting of the <c>single_value</c> table.</summary>
    public int SingleValue(string name) =>
        this["single_value"].Row(name)?.Int("value") ?? throw new KeyNotFoundException($"single_value has no row {name}.");

    /// <summary>Reads the table on top of the stack, and leaves it there.</summary>
    private static Dictionary<object, object> ReadTable(Lua lua)
    {
        var entries = new Dictionary<object, object>();
        lua.PushNil();
        while (lua.Next(-2))
        {
            entries[ReadScalar(lua, -2)] = lua.IsTable(-1) ? ReadTable(lua) : ReadScalar(lua, -1);
            lua.Pop(1);
        }

        return entries;
    }

    private static object ReadScalar(Lua lua, int index) => lua.Type(index) switch
    {
        LuaType.Number when lua.IsInteger(index) => lua.ToInteger(index),
        LuaType.Number => lua.ToNumber(index),
        LuaType.String => lua.ToString(index, callMetamethod: false),
        _ => lua.ToBoolean(index),
    };

    private ConfigTable Load(string name)
    {
        var root = Path.Combine(contentFolder, "client_res", "lua_table");
        var file = Directory.EnumerateFiles(root, $"{name}.lua", SearchOption.AllDirectories).FirstOrDefault()
            ?? throw new FileNotFoundException($"There is no table {name} under {root}.");

        using var lua = new Lua { Encoding = Encoding.UTF8 };
        if (lua.DoString("io, os, package, require, dofile, loadfile = nil; function Rows(rows) return rows end") || lua.DoFile(file))
        {
            throw new InvalidOperationException($"The table {name} does not load: {lua.ToString(-1)}");
        }

        if (lua.GetGlobal(name) != LuaType.Table)
        {
            throw new InvalidOperationException($"{file} does not define {name}.");
        }

        return new ConfigTable(ReadTable(lua).ToDictionary(row => row.Key, row => new ConfigRow((Dictionary<object, object>)row.Value)));
    }
}
