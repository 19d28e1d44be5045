/*
 * Compares where the level text starts on the player's own line and in the top list of the
 * tournament page. The test first sets up the tournament inside the server, then enters the player
 * and three bots, and only then opens the page. It waits until the list has its rows before it
 * measures, and it compares screen positions because the labels sit under different parents.
 */
using Baithak.Practice.Tournament;

namespace Baithak.Client.Tests.Rummy.Variants;

/// <summary>The tournament's ranking page: the player's own line above the top list.</summary>
public sealed class PrixRankingTests : IDisposable
{
    private readonly Game _game = Game.InLobby();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ALevelOfOneDigitStartsWhereTheLevelsOfTwoDoOnTheOwnLineAndInTheList()
    {
        _game.SkipHints();
        _game.Server.Invoke(realm =>
        {
            var tournament = realm.Feature<TournamentFeature>();
            (tournament.SigningUp, tournament.Running) = (TimeSpan.FromSeconds(1), TimeSpan.FromHours(3));
            // The two times are set before the restart, so that the new tournament opens for play
            // after one second and runs for three hours, longer than the test needs.
            tournament.Restart();
        });
        _game.Server.Invoke(realm =>
        {
            var tournament = realm.Feature<TournamentFeature>();
            tournament.Day.Enter(realm.Accounts.Find(_game.RoleId)!, chips: 10_400, fee: 2000);
            foreach (var (bot, i) in realm.Bots.Regulars.Take(3).Select((bot, i) => (bot, i)))
            {
                // The bots hold 14,000, 13,300 and 12,600 chips, so the player's 10,400 ranks
                // below the three of them.
                tournament.Day.Enter(bot, chips: 14_000 - (i * 700), fee: 2000);
            }
        });
        _game.Run(1.5f);
        UIManager.Instance.OpenView(nameof(dailyPrix_view1));
        _game.UntilText(Localization.GetStr("PRIX_BUTTON_2"));

        _game.Until(() => _game.FindAll("c_rank_tr/valid/lv_value").Count >= 3, what: "the list");
        // The own line goes first, so that levels[0] below is the player's.
        var levels = _game.FindAll("c_rank_tr/valid/lv_value").Prepend(_game.Find("rankingInfo/mylevel_txt"))
            .Select(node => node.Require<Label>()).ToList();
        // These two checks guard the comparison: it means something only if the own level has one
        // digit and at least one other label ends in two digits.
        Assert.EndsWith(" 1", levels[0].Text, StringComparison.Ordinal);
        Assert.Contains(levels, label => char.IsAsciiDigit(label.Text[^2]));
        // The left edge of the drawn text is measured, not that of the node, since a label's
        // alignment can shift the text inside an unchanged node.
        var starts = levels.Select(label => label.Node.LocalToScreen(label.TextBounds.Min).X).ToList();
        Assert.True(starts.Max() - starts.Min() < 0.5f, string.Join(", ", levels.Zip(starts, (label, x) => $"{label.Text} at {x}")));
    }
}
