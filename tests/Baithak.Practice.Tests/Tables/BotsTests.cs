/*
 * Checks the bots' naming over 504 indexes: 24 bare names, then the same 24 again for each
 * initial, so index 49 (2 × 24 + 1) is "Meera S.".
 */
namespace Baithak.Practice.Tests.Tables;

public sealed class BotsTests
{
    [Fact]
    public void EveryBotOfABusyServerHasANameOfItsOwnThatReadsAsAName()
    {
        var names = Enumerable.Range(0, 24 * 21).Select(Bots.NameOf).ToList();

        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.DoesNotContain(names, name => name.Any(char.IsDigit));
        Assert.Equal(("Arjun", "Arjun K.", "Meera S."), (names[0], names[24], names[49]));
    }
}
