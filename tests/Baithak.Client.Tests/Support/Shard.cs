using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestCaseOrderer("Baithak.Client.Tests.Support.Shard", "Baithak.Client.Tests")]

namespace Baithak.Client.Tests.Support;

/// <summary>With TEST_SHARD set to "2/6", keeps the second of every six tests, so that six processes run each test once.</summary>
public sealed class Shard : ITestCaseOrderer
{
    public IEnumerable<TCase> OrderTestCases<TCase>(IEnumerable<TCase> testCases) where TCase : ITestCase
    {
        IEnumerable<TCase> ordered = testCases.OrderBy(test => test.DisplayName, StringComparer.Ordinal);
        if (Environment.GetEnvironmentVariable("TEST_SHARD")?.Split('/') is not [var shard, var shards])
        {
            return ordered;
        }

        // Each class starts dealing at a place of its own, or the first shard would get the most.
        return ordered.Where((test, index) =>
            (index + test.TestMethod.TestClass.Class.Name.Sum(letter => letter)) % int.Parse(shards) == int.Parse(shard) - 1);
    }
}
