/*
 * Create has DispatchProxy generate an implementation of the interface, and each call on it
 * arrives at Invoke, which runs the table's function of that name.
 */
using System.Reflection;

namespace poke;

/// <summary>Implements an interface by calling the functions of a script's table.</summary>
[HiddenFromScripts]
public class ScriptView : DispatchProxy
{
    internal ScriptTable Table { get; private set; } = null!;

    internal static object Create(Type contract, ScriptTable table)
    {
        var view = (ScriptView)Create(contract, typeof(ScriptView));
        // DispatchProxy constructs the view without arguments, so the table is attached
        // afterwards.
        view.Table = table;
        return view;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
        ScriptValues.Result(Table.Invoke(targetMethod!.Name, args), targetMethod.ReturnType);
}
