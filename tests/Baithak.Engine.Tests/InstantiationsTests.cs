using System.Runtime;
using System.Reflection;

namespace Baithak.Engine.Tests;

public sealed class InstantiationsTests
{
    /// <summary>The same first use of lists of two value types, the first prepared: only the other compiles the list's members.</summary>
    [Fact]
    public void APreparedTypeCompilesNoneOfItsMembersAtItsFirstUse()
    {
        (Mark, Gap) values = (new(1), new(2));
        Instantiations.Prepare(typeof(List<Mark>));

        var prepared = CompiledBy(() => Use(values.Item1));
        var unprepared = CompiledBy(() => Use(values.Item2));

        // The list's constructor, Add, Insert, Reverse and its enumerator's three members at the least.
        Assert.True(unprepared - prepared >= 7, $"{prepared} methods compiled for the prepared list, {unprepared} for the other");
    }

    [Fact]
    public void APreparedGenericMethodCompilesNothingAtItsFirstCall()
    {
        var method = typeof(InstantiationsTests).GetMethod(nameof(Same), BindingFlags.NonPublic | BindingFlags.Static)!;
        Instantiations.Prepare(method, typeof(Gap));
        var gap = new Gap(4);

        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        var same = Same(gap);

        Assert.Equal(compiled, JitInfo.GetCompiledMethodCount(currentThread: true));
        Assert.Equal(gap, same);
    }

    /// <summary>What the screens' tweens would compile at a first table: it runs without a world, and finds every one.</summary>
    [Fact]
    public void TheEngineIsPreparedWithoutAWorld() => Instantiations.PrepareEngine();

    private static long CompiledBy(Action action)
    {
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        action();
        return JitInfo.GetCompiledMethodCount(currentThread: true) - before;
    }

    private static int Use<T>(T value)
        where T : struct
    {
        var values = new List<T> { value, value };
        values.Insert(0, value);
        values.Reverse();
        var count = 0;
        foreach (var _ in values)
        {
            count++;
        }

        return count;
    }

    private static T Same<T>(T value) => value;

    private readonly record struct Mark(int Value);

    private readonly record struct Gap(long Width);
}
