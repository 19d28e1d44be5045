using System.Runtime.InteropServices;
using System.Text;
using System.Text.Unicode;
using KeraLua;

namespace poke;

/// <summary>
/// Moves values between the client and an interpreter's stack. An object crosses as an opaque handle. Only raw operations are used,
/// since one that ran a script's metamethod could raise an error across managed frames.
/// </summary>
internal sealed class ScriptStack
{
    private const int WorkingRoom = 4;

    private readonly ScriptEnvironment _owner;
    private readonly Dictionary<long, object> _objects = [];
    private readonly Dictionary<object, long> _handles = new(ReferenceEqualityComparer.Instance);
    private readonly int _userdataByHandle;
    private long _lastHandle;

    public ScriptStack(ScriptEnvironment owner, Lua lua, LuaFunction collect)
    {
        _owner = owner;

        lua.NewTable();
        lua.NewTable();
        lua.PushString("v");
        lua.SetField(-2, "__mode");
        lua.SetMetaTable(-2);
        _userdataByHandle = lua.Ref(LuaRegistry.Index);

        lua.NewTable();
        lua.PushCFunction(collect);
        lua.SetField(-2, "__gc");
        ObjectMetatable = new ScriptTable(owner, lua.Ref(LuaRegistry.Index));
    }

    public ScriptTable ObjectMetatable { get; }

    public void Push(Lua lua, params ReadOnlySpan<object?> values)
    {
        if (!lua.CheckStack(values.Length + WorkingRoom))
        {
            throw new ScriptException("too many values");
        }

        foreach (var value in values)
        {
            PushOne(lua, value);
        }
    }

    /// <summary>The values from a stack index up to the top.</summary>
    public object?[] ReadFrom(Lua lua, int first)
    {
        var values = new object?[lua.GetTop() - first + 1];
        lua.CheckStack(WorkingRoom);
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = Read(lua, first + i);
        }

        return values;
    }

    /// <summary>A number is a long or a double. A string that is not UTF-8 is binary data, and comes as bytes.</summary>
    public object? Read(Lua lua, int index) => lua.Type(index) switch
    {
        LuaType.Boolean => lua.ToBoolean(index),
        LuaType.Number when lua.IsInteger(index) => lua.ToInteger(index),
        LuaType.Number => lua.ToNumber(index),
        LuaType.String => TextOrBytes(lua.ToBuffer(index, callMetamethod: false)),
        LuaType.Table => new ScriptTable(_owner, Keep(lua, index)),
        LuaType.Function => new ScriptFunction(_owner, Keep(lua, index)),
        LuaType.UserData => _objects.GetValueOrDefault(HandleAt(lua, index)),
        _ => null,
    };

    /// <summary>Lets go of the object whose handle the interpreter is collecting.</summary>
    public void Collect(Lua lua, int index)
    {
        var handle = HandleAt(lua, index);

        // The object may have crossed again, under a new handle, while the old one awaited collection.
        if (_objects.Remove(handle, out var target) && _handles.GetValueOrDefault(target) == handle)
        {
            _handles.Remove(target);
        }
    }

    private static object TextOrBytes(byte[] bytes) => Utf8.IsValid(bytes) ? Encoding.UTF8.GetString(bytes) : bytes;

    private static long HandleAt(Lua lua, int index) => Marshal.ReadInt64(lua.ToUserData(index));

    private static int Keep(Lua lua, int index)
    {
        lua.PushCopy(index);
        return lua.Ref(LuaRegistry.Index);
    }

    private void PushOne(Lua lua, object? value)
    {
        switch (value)
        {
            case null:
                lua.PushNil();
                break;
            case bool flag:
                lua.PushBoolean(flag);
                break;
            case string text:
                lua.PushBuffer(Encoding.UTF8.GetBytes(text));
                break;
            case byte[] bytes:
                lua.PushBuffer(bytes);
                break;
            case ulong large:
                lua.PushInteger(unchecked((long)large));
                break;
            case int or long or uint or short or ushort or byte or sbyte or Enum:
                lua.PushInteger(Convert.ToInt64(value));
                break;
            case float or double or decimal:
                lua.PushNumber(Convert.ToDouble(value));
                break;
            case LuaFunction function:
                lua.PushCFunction(function);
                break;
            case ScriptView view when view.Table.Owner == _owner:
                PushOne(lua, view.Table);
                break;
            case ScriptReference reference when reference.Owner == _owner:
                lua.RawGetInteger(LuaRegistry.Index, reference.Slot);
                break;
            case Sequence sequence:
                PushSequence(lua, sequence.Items);
                break;
            default:
                PushObject(lua, value);
                break;
        }
    }

    private void PushSequence(Lua lua, IReadOnlyList<object?> items)
    {
        lua.NewTable();
        for (var i = 0; i < items.Count; i++)
        {
            PushOne(lua, items[i]);
            lua.RawSetInteger(-2, i + 1);
        }
    }

    // One object is one userdata, so that scripts can compare objects and use them as keys.
    private void PushObject(Lua lua, object value)
    {
        lua.RawGetInteger(LuaRegistry.Index, _userdataByHandle);
        if (lua.RawGetInteger(-1, _handles.GetValueOrDefault(value)) == LuaType.Nil)
        {
            lua.Pop(1);
            var handle = ++_lastHandle;
            Marshal.WriteInt64(lua.NewUserData(sizeof(long)), handle);
            _objects[handle] = value;
            _handles[value] = handle;
            PushOne(lua, ObjectMetatable);
            lua.SetMetaTable(-2);
            lua.PushCopy(-1);
            lua.RawSetInteger(-3, handle);
        }

        lua.Remove(-2);
    }

    /// <summary>Values that cross as a plain table.</summary>
    public sealed record Sequence(IReadOnlyList<object?> Items);
}
