/*
 * Sits down at each of the two table types with six players asked for, and checks that the session
 * still holds two and the other seats stay hidden.
 */
namespace Baithak.Client.Tests.Journeys;

/// <summary>The table for two: the rival always sits opposite, and the gem table counts in rupees.</summary>
public sealed class OneAgainstOneJourney
{
    /// <summary>
    /// The chip pattern allows no decimal point before the space, while the gem pattern demands
    /// exactly two decimals.
    /// </summary>
    [Theory]
    [InlineData(PlayMethodType.Play_Card131V1, @"^[\d,]+ ")]
    [InlineData(PlayMethodType.Play_Card131V1Gems, @"^[\d,]+\.\d\d ")]
    public void OnlyTheOwnHeadAndTheOneOppositeShow(PlayMethodType type, string rivalMoney)
    {
        using var game = Game.InLobby();
        game.SkipHints();
        game.SitDownAt(type, players: 6);
        game.UntilFirstTurn();
        var view = game_view.mIns!;

        Assert.Equal(2, game.Session.GetPlayerCount());
        Assert.All([view.Head1_tr, view.Head2_tr, view.Head4_tr, view.Head5_tr, view.RecordBtn_tr], node => Assert.False(node.Active));
        Assert.True(view.Drop_tr.Active);
        Assert.Matches(rivalMoney, game.Text(view.Head3_tr));
        Assert.NotNull(view.mHeadInfo[3].mPlayerId);
    }
}
