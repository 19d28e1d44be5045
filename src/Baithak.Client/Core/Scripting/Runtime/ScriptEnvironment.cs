using System.Collections.Concurrent;
using System.Text;
using KeraLua;

namespace poke;

/// <summary>
/// One sandboxed Lua state. Its scripts get modules only from the loader, and reach the classes that <see cref="ScriptClasses"/> allows
/// as <c>CS.poke.LuaHelper</c> and so on. Calls may come from any thread and run one at a time; a script's error is a
/// <see cref="ScriptException"/>.
/// </summary>
[HiddenFromScripts]
public sealed class ScriptEnvironment : IDisposable
{
    private const int AllResults = -1;

    /// <summary>How often, in instructions, a running script reports to the budget.</summary>
    private const int TickInstructions = 1000;

    private readonly Lock _gate = new();
    private readonly ScriptBudget _budget;
    private readonly Lua _lua;
    private readonly ConcurrentQueue<int> _forgotten = [];
    private readonly Func<string, byte[]?> _loader;
    private readonly ScriptStack _stack;
    private readonly ScriptFunction? _describeError;
    private readonly ScriptFunction _index;
    private readonly ScriptFunction _invoke;
    private readonly ScriptFunction _unpack;

    // Fields, because the interpreter holds only their native addresses.
    private readonly LuaFunction _serve;
    private readonly LuaFunction _collect;
    private readonly LuaAlloc _allocate;

    private bool _closed;

    /// <param name="loader">Gives the source of the module named in a <c>require</c>, or null when there is none.</param>
    /// <param name="budget">What one call from the client may spend; the default suits the client's own scripts.</param>
    public ScriptEnvironment(Func<string, byte[]?> loader, ScriptBudget? budget = null)
    {
        _budget = budget ?? new ScriptBudget();
        _allocate = _budget.Allocate;
        _lua = new Lua(_allocate, IntPtr.Zero) { Encoding = Encoding.UTF8 };
        _lua.OpenLibs();

        // The state is closed by this object, which first stops the callbacks that closing would make.
        GC.SuppressFinalize(_lua);
        _loader = loader;
        _serve = Serve;
        _collect = Collect;
        _stack = new ScriptStack(this, _lua, _collect);

        using var source = new StreamReader(typeof(ScriptEnvironment).Assembly.GetManifestResourceStream("Sandbox.lua")!);
        var parts = DoString(source.ReadToEnd(), "=sandbox", _serve, _stack.ObjectMetatable, TickInstructions);
        Global = (ScriptTable)parts[0]!;
        _describeError = (ScriptFunction)parts[1]!;
        _index = (ScriptFunction)parts[2]!;
        _invoke = (ScriptFunction)parts[3]!;
        _unpack = (ScriptFunction)parts[4]!;
    }

    ~ScriptEnvironment() => Close();

    public ScriptTable Global { get; }

    /// <summary>The memory that the interpreter holds now, outside the collector's heap.</summary>
    public long BytesInUse => _budget.BytesInUse;

    /// <summary>A global table as an interface; null when the global is absent or not a table.</summary>
    public T? GetView<T>(string global)
        where T : class => (Global[global] as ScriptTable)?.As<T>();

    /// <summary>Runs source text. Values from outside go in <paramref name="args"/>, which the chunk reads as <c>...</c>.</summary>
    public object?[] DoString(string chunk, string chunkName = "chunk", params ReadOnlySpan<object?> args)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_closed, this);
            var status = _lua.LoadBuffer(Encoding.UTF8.GetBytes(chunk), chunkName, "t");
            var compiled = _stack.Read(_lua, -1);
            _lua.Pop(1);
            return status == LuaStatus.OK ? Call((ScriptFunction)compiled!, args) : throw new ScriptException($"{compiled}");
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            Close();
        }

        GC.SuppressFinalize(this);
    }

    internal object? Index(ScriptTable table, object key) => Call(_index, table, key)[0];

    internal object?[] Unpack(ScriptTable table) => Call(_unpack, table);

    internal object?[] Invoke(ScriptTable table, string name, ReadOnlySpan<object?> args) => Call(_invoke, [table, name, .. args]);

    /// <summary>Called on the finalizer's thread, so the slot is only noted here and freed by the next call.</summary>
    internal void Forget(int slot) => _forgotten.Enqueue(slot);

    internal object?[] Call(ScriptFunction function, params ReadOnlySpan<object?> args)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_closed, this);
            while (_forgotten.TryDequeue(out var slot))
            {
                _lua.Unref(LuaRegistry.Index, slot);
            }

            var top = _lua.GetTop();
            _budget.Begin();
            try
            {
                _stack.Push(_lua, _describeError, function);
                _stack.Push(_lua, args);
                var status = _lua.PCall(args.Length, AllResults, _describeError is null ? 0 : top + 1);
                var results = _stack.ReadFrom(_lua, top + 2);
                return status == LuaStatus.OK && !_budget.IsSpent ? results : throw Failure(results[0]);
            }
            finally
            {
                _budget.End();
                _lua.SetTop(top);
            }
        }
    }

    /// <summary>A script that outran its budget is stopped whatever it caught on the way, and that is logged.</summary>
    private ScriptException Failure(object? problem)
    {
        if (!_budget.IsSpent)
        {
            return new ScriptException(ScriptValues.Text(problem));
        }

        var failure = new ScriptException($"{ScriptBudget.Exceeded} ({ScriptValues.Text(problem)})");
        CustomDebug.LogError(failure.Message);
        return failure;
    }

    private static object?[] ListModules(string folder) => [new ScriptStack.Sequence(ScriptAssets.List(folder))];

    private int Serve(IntPtr state)
    {
        if (_closed)
        {
            return 0;
        }

        var lua = Lua.FromIntPtr(state);
        try
        {
            using var scope = ScriptHosts.Enter();
            var results = Serve(_stack.ReadFrom(lua, 1));
            _stack.Push(lua, [true, .. results]);
            return results.Length + 1;
        }
        catch (Exception exception)
        {
            lua.SetTop(0);
            _stack.Push(lua, false, exception is ScriptException ? exception.Message : exception.ToString());
            return 2;
        }
    }

    private object?[] Serve(object?[] request)
    {
        switch (request)
        {
            case ["get", { } target, { } key]:
                return [ScriptMembers.Get(target, key)];
            case ["set", { } target, { } key, var value]:
                ScriptHosts.Check(value);
                ScriptMembers.Set(target, key, value);
                return [];
            case ["call", { } target, .. var args]:
                Array.ForEach(args, ScriptHosts.Check);
                return ScriptMembers.Call(target, args);
            case ["tostring", { } target]:
                return [target.ToString()];
            case ["class", string name]:
                return [ScriptClasses.Find(name)];
            case ["load", string module]:
                return [_loader(module)];
            case ["modules", string folder]:
                return ListModules(folder);
            case ["tick"]:
                return [_budget.Tick(TickInstructions)];
            case ["print", var line]:
                CustomDebug.Log("LUA: " + ScriptValues.Text(line));
                return [];
            default:
                throw new ScriptException($"bad arguments to '{request[0]}'");
        }
    }

    private int Collect(IntPtr state)
    {
        if (!_closed)
        {
            _stack.Collect(Lua.FromIntPtr(state), 1);
        }

        return 0;
    }

    private void Close()
    {
        if (!_closed)
        {
            _closed = true;
            _lua?.Close();
        }
    }
}
