/*
 * Checks which of the five betting buttons are on, and which text keys the show and bet buttons
 * carry, for a given state of the table. TeenPattiButtonStates.Of works the states out from the
 * model and the cap flag passed in, so no view is needed. Each test sets the model up through
 * TeenPattiTable, changes one thing and asks again.
 */
namespace Baithak.Client.Tests.TeenPatti;

public sealed class TeenPattiButtonStatesTests
{
    [Fact]
    public void WithTwoLeftABlindPlayerMayShow()
    {
        using var table = new TeenPattiTable().With(("asha", 1)).Turn(TeenPattiTable.Me);
        var buttons = TeenPattiButtonStates.Of(table.Data, atMaxChaal: false);
        // Minus is the one that is off, because the multiple starts at one and cannot go lower.
        Assert.Equal(new(true, true, true, true, false, "GV_33", "GV_31"), buttons);
    }

    [Fact]
    public void ASideShowWaitsUntilThePreviousPlayerHasSeenToo()
    {
        // Ravi, in the highest seat, is the previous player; Asha stays blind throughout and does
        // not hold the compare up.
        using var table = new TeenPattiTable().With(("asha", 1), ("ravi", 3)).Seen(TeenPattiTable.Me).Turn(TeenPattiTable.Me);
        var before = TeenPattiButtonStates.Of(table.Data, atMaxChaal: false);
        Assert.False(before.Show);
        Assert.Equal(("GV_37", "GV_32"), (before.ShowKey, before.BetKey));
        Assert.False(TeenPattiButtonStates.MayCompare(table.Data));

        table.Seen("ravi");
        Assert.True(TeenPattiButtonStates.Of(table.Data, atMaxChaal: false).Show);
        Assert.True(TeenPattiButtonStates.MayCompare(table.Data));
    }

    [Fact]
    public void ACompareInFlightOrAnotherPlayersTurnGreysAllFive()
    {
        using var table = new TeenPattiTable().With(("asha", 1)).Turn(TeenPattiTable.Me);
        table.Data.mPanel.mIsInThanCard = true;
        // The default tuple is five times false.
        Assert.Equal(default, Enabled(TeenPattiButtonStates.Of(table.Data, atMaxChaal: false)));

        table.Data.mPanel.mIsInThanCard = false;
        table.Turn("asha");
        Assert.Equal(default, Enabled(TeenPattiButtonStates.Of(table.Data, atMaxChaal: false)));
    }

    [Fact]
    public void DoubleGreysPlusAndFreesMinusAndTheCapGreysBoth()
    {
        using var table = new TeenPattiTable().With(("asha", 1)).Turn(TeenPattiTable.Me);
        table.Data.mPanel.SetBetRate(+1);
        var doubled = TeenPattiButtonStates.Of(table.Data, atMaxChaal: false);
        Assert.Equal((false, true), (doubled.Plus, doubled.Minus));

        // The multiple is still two, which would leave Minus on; the cap overrides that.
        var capped = TeenPattiButtonStates.Of(table.Data, atMaxChaal: true);
        Assert.Equal((true, true, true, false, false), Enabled(capped));
    }

    /// <summary>
    /// Leaves the text keys out, so that these tests compare nothing but on and off.
    /// </summary>
    private static (bool, bool, bool, bool, bool) Enabled(TeenPattiButtonStates buttons) =>
        (buttons.Show, buttons.Bet, buttons.Pack, buttons.Plus, buttons.Minus);
}
