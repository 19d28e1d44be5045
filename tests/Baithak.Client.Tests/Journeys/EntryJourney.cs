/*
 * Follows the player from the lobby to a seat at a table: by a public stake, by a private table
 * and by an invitation. Clicks drive the client, and TableOf then reads from the server which
 * table the account really sits at, so a screen that merely looks right does not pass. Each test
 * owns its game, disposed at the end of the test.
 */
using Baithak.Practice.Rummy;
using Baithak.Practice.Tables;

namespace Baithak.Client.Tests.Journeys;

/// <summary>From the lobby to a seat at a real table.</summary>
public sealed class EntryJourney
{
    [Fact]
    public void ADoubleClickedStakeSeatsThePlayerOnceAndIsRememberedAfterARestart()
    {
        using var game = Game.InLobby();
        OpenChipStakes(game);
        // The mark starts on the first stake, so finding it on the second after the restart shows
        // that the choice was stored.
        game.Find("stake_0/choose");

        game.DoubleClick("stake_1");
        game.Find(nameof(game_view));
        // Gives a second request from the double click time to arrive before the requests are
        // counted.
        game.Run(1);

        Assert.Single(game.Server.Requests.Of(eMsgId.CMD_C2S_ROLE_MATCH));
        Assert.Equal((GameType.Rummy, 1, null), TableOf(game));

        // Frees the seat on the server, so that the account has no table when the client logs in
        // again and the lobby can be used.
        game.Server.Invoke(realm => realm.Accounts.Find(game.RoleId)!.Seat!.Table.Leave(realm.Accounts.Find(game.RoleId)!.Seat!));
        game.Restart();
        game.LogIn();
        OpenChipStakes(game);
        game.Find("stake_1/choose");
    }

    [Fact]
    public void TheTablesScreenIsMadeHiddenInPartsWhileTheTableAnswersTheEntryAndTheEntryShowsThatOne()
    {
        using var game = Game.InLobby();
        var frames = new List<(game_view? Screen, bool Shown, bool Whole, bool AtTable)>();
        // Replaces the step of the game's loop, so that the state after each single frame is
        // recorded. The hook must still step the world itself, or time would stand still.
        game.Step = world =>
        {
            world.Step(TestWorld.FrameTime);
            var screen = game_view.mIns;
            frames.Add((screen, screen?.Node.ActiveInHierarchy == true, screen?.mGameHead is not null, game.Stage is not null));
        };
        OpenChipStakes(game);

        game.Click("stake_0");
        game.Find(nameof(game_view));

        var made = frames.FindIndex(frame => frame.Screen is not null);
        var entered = frames.FindIndex(frame => frame.AtTable);
        // FindIndex gives -1 when nothing matches. The condition then fails for a missing screen
        // by its first half and for a missing entry by its second.
        Assert.True(made >= 0 && made < entered, $"made in frame {made}, entered in {entered}");
        Assert.Equal((false, false), (frames[made].Shown, frames[made].Whole));
        // Building is spread over two frames: the screen exists in the first and has its parts in
        // the next, hidden in both.
        Assert.Equal((false, true), (frames[made + 1].Shown, frames[made + 1].Whole));
        Assert.Equal((true, true), (frames[entered].Shown, frames[entered].Whole));
        Assert.Same(frames[made].Screen, frames[entered].Screen);
        Assert.Single(game.World.Roots.SelectMany(root => root.AllInChildren<game_view>()));
    }

    [Fact]
    public void ThePlayerCreatesAPrivateTable()
    {
        using var game = Game.InLobby();

        game.Click("lobby_shortcuts/privateTable");
        game.UntilText("Time left: 6d 23:59");
        game.DoubleClick("stake_2");
        game.Find(nameof(game_view));
        game.UntilGone(nameof(PlayInfo_view));

        Assert.Single(game.Server.Requests.Of(eMsgId.CMD_C2S_ROLE_MATCH));
        // Unlike the public table above, which has no host, this one has the player's own id as
        // its host.
        Assert.Equal((GameType.Rummy, 2, game.RoleId), TableOf(game));
        Assert.Equal(ePrivateGameState.PrivateMaster, GameLobby.Instance.ePrivateGameState);
    }

    [Fact]
    public void AHostWhomNobodyJoinsPlaysRoundAfterRoundWithBots()
    {
        using var game = Game.InLobby();
        game.SkipHints();
        game.Click("lobby_shortcuts/privateTable");
        game.Click("stake_0");
        game.Find("Start_tr");

        for (var round = 0; round < 2; round++)
        {
            // The script has to be in place before Start deals the cards. A winning hand and the
            // first turn let the player declare after one pick.
            game.Script(new RoundScript { Hands = [RoundScript.WinningHand], FirstPlayer = 0, WildRank = 9, Pile = "KH" });
            // In the second pass this also shows that the finished round hands the Start button
            // back, with three players at the table again.
            game.Until(() => game.IsShown("Start_tr") && game.Session.GetPlayerCount() == 3, within: 60);
            game.Click("Start_tr");
            game.UntilFirstTurn();
            game.PickClosed();
            game.Declare();
        }
    }

    [Fact]
    public void AHostCanLeaveAnEmptyTableForNothing()
    {
        using var game = Game.InLobby();
        game.Click("lobby_shortcuts/privateTable");
        game.Click("stake_0");
        game.Find("Start_tr");

        game.Back();

        game.Find(LobbyUtil.GetLobbyType());
        // The balance is the one a new game starts with, so neither creating nor leaving the table
        // cost anything.
        Assert.Equal("20,000", game.Text("headCoin"));
        // ToList runs inside the call to the server, so the assertion looks at a copy and not at
        // the live collection.
        Assert.Empty(game.Server.Invoke(realm => realm.Tables.All.ToList()));
    }

    [Fact]
    public void ThePlayerAcceptsAnotherPlayersInvitation()
    {
        using var game = Game.InLobby();
        using var host = game.BeInvitedBy("Kamla");

        Assert.Equal("Kamla", game.Text("private_room/nameR_txt"));
        game.Click("private_room/btnPolicy_tr");
        game.Find(nameof(game_view));

        // The host is the inviting player, which shows that the guest joined that table and did
        // not open one.
        Assert.Equal((GameType.Rummy, 1, host.RoleId), TableOf(game));
        Assert.Equal(ePrivateGameState.PrivateGuest, GameLobby.Instance.ePrivateGameState);
    }

    private static void OpenChipStakes(Game game)
    {
        game.Click("_13card_tr");
        game.Click("TabGold_tr");
    }

    /// <summary>
    /// Reads the seat on the server. The account must be seated: the null-forgiving marks check
    /// nothing, so without a seat this throws.
    /// </summary>
    private static (GameType Game, int Level, string? Host) TableOf(Game game)
    {
        var roleId = game.RoleId;
        return game.Server.Invoke(realm =>
        {
            var table = realm.Accounts.Find(roleId)!.Seat!.Table;
            return (table.Game, table.Stake.Level, table.Host?.RoleId);
        });
    }
}
