using System.Reflection;
using System.Runtime.CompilerServices;
using Baithak.Engine.Text;
using Baithak.Engine.Tweening;
using SkiaSharp;

namespace Baithak.Engine;

/// <summary>
/// Compiles generic code over value types ahead of its first use, on a worker. ReadyToRun holds no code for an instantiation that
/// another assembly makes, as a list of vectors or a query of numbers, and preparing a method ahead does not reach the generic code
/// that it calls: the first call compiles it then, in its frame. A first table's entry compiled some 7 ms of it so.
/// </summary>
public static class Instantiations
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Compiles every method and constructor of closed generic types, and of the enumerators nested in them.</summary>
    public static void Prepare(params ReadOnlySpan<Type> types)
    {
        foreach (var type in types)
        {
            var arguments = type.GetGenericArguments();
            foreach (var method in type.GetMethods(Declared).Where(Compilable).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                Compile(method, arguments);
            }

            foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
            {
                if (nested.IsGenericTypeDefinition && nested.GetGenericArguments().Length == arguments.Length && !nested.IsInterface)
                {
                    Prepare(nested.MakeGenericType(arguments));
                }
            }
        }
    }

    /// <summary>Compiles an instantiation of a generic method, of a type that is not generic itself.</summary>
    public static void Prepare(MethodInfo definition, params Type[] arguments) =>
        Compile(definition.MakeGenericMethod(arguments), arguments);

    /// <summary>
    /// Compiles methods that are not generic but whose code compiled ahead the runtime sets aside on a processor with more vector
    /// instructions than it was compiled for, and so compiles them at their first call: the blends and turns of vectors by a rotation.
    /// </summary>
    public static void PrepareMethods(params ReadOnlySpan<MethodBase> methods)
    {
        foreach (var method in methods)
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
    }

    /// <summary>
    /// The scaling of a dialog's blur, which is not generic but is compiled only here: first of all, for the login's sign-in dialog
    /// opens some 40 ms after the login shows, and its first frame compiled the scaling's loops, some 4 ms.
    /// </summary>
    public static void PrepareBlur() => CellScaler.CompileAhead();

    /// <summary>
    /// A text field's first uses, which the sign-in dialog makes in its first frame: the lists of its marks and of its shaped text's
    /// clusters, and the comparers of its caret and its scroll, some 1 ms of compiling there.
    /// </summary>
    public static void PrepareTextField()
    {
        _ = new List<SKRect>();
        _ = new List<Cluster>();
        _ = EqualityComparer<SKRect?>.Default.Equals(null, null);
        _ = EqualityComparer<SKPoint>.Default.Equals(default, default);
    }

    /// <summary>
    /// The engine's own: the tweens of every value that screens animate, whether by a node's accessors or by a pair of delegates,
    /// and the offsets of a punch or a shake; and the reading of a label's markup.
    /// </summary>
    public static void PrepareEngine()
    {
        Type[] values = [typeof(float), typeof(Vector2), typeof(Vector3), typeof(Quaternion), typeof(Color)];
        var to = typeof(Tween).GetMethods(Declared)
            .Single(method => method.Name == nameof(Tween.To) && method.GetGenericArguments().Length == 2);
        var byPair = typeof(Tween).GetMethods(Declared)
            .Single(method => method.Name == nameof(Tween.To) && method.GetGenericArguments().Length == 1);

        // The pair's accessors, which the compiler keeps in a class of its own per value type.
        var pairAccessors = typeof(Tween).GetNestedTypes(BindingFlags.NonPublic)
            .Where(nested => nested.IsGenericTypeDefinition && nested.GetGenericArguments().Length == 1);
        foreach (var value in values)
        {
            Prepare(byPair, value);
            foreach (var accessors in pairAccessors)
            {
                var closed = accessors.MakeGenericType(value);
                Prepare(closed);
                RuntimeHelpers.RunClassConstructor(closed.TypeHandle);
            }

            var get = typeof(Func<>).MakeGenericType(value);
            var ends = typeof(ValueTuple<,>).MakeGenericType(get, typeof(Action<>).MakeGenericType(value));
            foreach (var state in (Type[])[typeof(Node), ends])
            {
                Prepare(typeof(BlendTween<,>).MakeGenericType(state, value));
                Prepare(to, state, value);
            }
        }

        // A node's facing and the camera's look from the screen into the world, which a first table's entry compiled.
        PrepareMethods(
            typeof(Node).GetProperty(nameof(Node.Forward))!.GetMethod!,
            typeof(Camera).GetMethod(nameof(Camera.ScreenToWorld), [typeof(Vector3)])!);
        NodeTweens.CompileAhead();
        SmoothPath.CompileAhead();

        // A graphic's effects set anew, as the stake chooser's first cards are, compare through the enum's comparer, which the runtime
        // makes and compiles on first use.
        _ = EqualityComparer<Effects>.Default.Equals(Effects.None, Effects.Grey);

        // The first marked-up label, the stake chooser's, read its tags and spans through lists of values, and its drawing reads the
        // spans back.
        _ = Text.Markup.Strip("<b><color=#FFD54A>1</color> <size=22>2</size></b> <a href=x>3</a> <img=y size=20>");
        IReadOnlyList<Text.StyledSpan> spans = new List<Text.StyledSpan> { default };
        _ = spans.Count + spans[0].Start;
    }

    private static bool Compilable(MethodInfo method) => !method.IsAbstract && !method.IsGenericMethodDefinition;

    private static void Compile(MethodBase method, Type[] arguments) =>
        RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. arguments.Select(argument => argument.TypeHandle)]);
}
