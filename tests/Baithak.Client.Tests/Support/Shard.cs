using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestCaseOrderer("Baithak.Client.Tests.Support.Shard", "Baithak.Client.Tests")]

namespace Baithak.Client.Tests.Support;

/// <summary>
/// With TEST_SHARD set to "2/6", keeps the second of six even shares of the tests, so that six processes run each test once. Each
/// process deals every test of the project alike, from the test methods and their rows of data: the longest first, each to the
/// share that has the least time so far, by the seconds that <see cref="LongTestAttribute"/> gives, and the rest a few tenths each.
/// </summary>
public sealed class Shard : ITestCaseOrderer
{
    /// <summary>About what a test without <see cref="LongTestAttribute"/> takes.</summary>
    private const double UsualSeconds = 0.4;

    private static readonly Dictionary<int, Dictionary<(string Method, int Row), int>> Deals = [];

    public IEnumerable<TCase> OrderTestCases<TCase>(IEnumerable<TCase> testCases) where TCase : ITestCase
    {
        IEnumerable<TCase> ordered = testCases.OrderBy(test => test.DisplayName, StringComparer.Ordinal);
        if (Environment.GetEnvironmentVariable("TEST_SHARD")?.Split('/') is not [var shard, var shards])
        {
            return ordered;
        }

        var (mine, count) = (int.Parse(shard) - 1, int.Parse(shards));
        var deal = Deal(count);
        return ordered.GroupBy(test => Name(test.TestMethod)).SelectMany(method => method.Where((test, row) =>
            (deal.TryGetValue((method.Key, row), out var share) ? share : Spare(test.DisplayName, count)) == mine));
    }

    private static string Name(ITestMethod method) => $"{method.TestClass.Class.Name}.{method.Method.Name}";

    /// <summary>A row that the method's attributes do not show, as one of a member's data: dealt by its name.</summary>
    private static int Spare(string displayName, int count) =>
        (int)((uint)displayName.Aggregate(17, (hash, letter) => (hash * 31) + letter) % (uint)count);

    private static Dictionary<(string Method, int Row), int> Deal(int count)
    {
        lock (Deals)
        {
            if (Deals.TryGetValue(count, out var known))
            {
                return known;
            }

            var tests =
                from type in typeof(Shard).Assembly.GetTypes()
                where type is { IsClass: true, IsAbstract: false } && !type.ContainsGenericParameters
                from method in type.GetMethods(BindingFlags.Public | BindingFlags.Instance)
                where method.GetCustomAttribute<FactAttribute>() is not null
                let rows = Math.Max(1, method.GetCustomAttributes<DataAttribute>().Count())
                let seconds = method.GetCustomAttribute<LongTestAttribute>()?.Seconds ?? UsualSeconds
                from row in Enumerable.Range(0, rows)
                orderby seconds descending, type.FullName, method.Name, row
                select (Key: ($"{type.FullName}.{method.Name}", row), Seconds: seconds);

            var loads = new double[count];
            var deal = new Dictionary<(string Method, int Row), int>();
            foreach (var (key, seconds) in tests)
            {
                var least = Array.IndexOf(loads, loads.Min());
                loads[least] += seconds;
                deal[key] = least;
            }

            return Deals[count] = deal;
        }
    }
}

/// <summary>A test that takes many times as long as most, and about how many seconds each of its rows takes.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class LongTestAttribute(double seconds) : Attribute
{
    public double Seconds { get; } = seconds;
}
