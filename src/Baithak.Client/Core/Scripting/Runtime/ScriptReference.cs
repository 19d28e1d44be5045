namespace poke;

/// <summary>A table or function that lives in the interpreter, kept alive there for as long as this object is.</summary>
[HiddenFromScripts]
public abstract class ScriptReference
{
    private protected ScriptReference(ScriptEnvironment owner, int slot) => (Owner, Slot) = (owner, slot);

    ~ScriptReference() => Owner.Forget(Slot);

    internal ScriptEnvironment Owner { get; }

    internal int Slot { get; }
}

/// <summary>A live view of a script's table.</summary>
public sealed class ScriptTable : ScriptReference
{
    internal ScriptTable(ScriptEnvironment owner, int slot)
        : base(owner, slot)
    {
    }

    public object? this[object key] => Owner.Index(this, key);

    /// <summary>The values at the keys 1, 2, 3 and so on.</summary>
    public object?[] ToArray() => Owner.Unpack(this);

    /// <summary>Calls the table's function of that name, with the table as its first argument.</summary>
    public object?[] Invoke(string name, params ReadOnlySpan<object?> args) => Owner.Invoke(this, name, args);

    /// <summary>The table as an interface, each of whose operations is the table's function of the same name.</summary>
    public T As<T>()
        where T : class => (T)ScriptView.Create(typeof(T), this);
}

/// <summary>A script's function.</summary>
public sealed class ScriptFunction : ScriptReference
{
    internal ScriptFunction(ScriptEnvironment owner, int slot)
        : base(owner, slot)
    {
    }

    public object?[] Call(params ReadOnlySpan<object?> args) => Owner.Call(this, args);
}
