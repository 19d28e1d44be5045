/*
 * Brings the player to a rummy table in mid-round and checks the prompt offered to a watcher: left
 * open, answered with waiting, or answered with switching tables. The constructor sets the same
 * scene for each test: the script is set before anyone sits, another person is seated, and the
 * player joins once the round has run for a while. A scripted bot then declares, which ends the
 * round.
 */
using Baithak.Practice.Rummy;
using Baithak.Practice.Tests.Support;
using static Baithak.Wire.eMsgId;
using static poke.Gin13GameStageMgr;

namespace Baithak.Client.Tests.Journeys;

/// <summary>The player comes to a table whose round is under way, and which a bot is about to win.</summary>
public sealed class WatcherJourney : IDisposable
{
    private const string Prompt = "observer_tip";

    private readonly Game _game = Game.InLobby();
    private readonly RawPlayer _seated;

    public WatcherJourney()
    {
        _game.SkipHints();
        _game.Script(new RoundScript { FirstPlayer = 0, Bots = [new(Play: BotPlay.Declares)] });
        _seated = _game.SeatAnotherPerson();
        // Lets the round get under way first; a player who sat down sooner could be dealt in and
        // see no prompt.
        _game.Run(14);
        _game.SitDown(players: 5);
        _game.UntilText("A round is under way.");
    }

    public void Dispose()
    {
        _seated.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void LeftOpenThePromptCountsDownUntilTheRoundIsOver()
    {
        _game.UntilStage(eGameStage.ePlayCard);
        Assert.False(_game.IsShown("Drop_tr"));
        Assert.Equal(eBtnState.eDisable, game_view.mIns!.getButton(game_view.mIns.Sort_tr)!.mState);

        _game.UntilText("Waiting for the next round");
        Assert.False(_game.IsShown("btn_wait") || _game.IsShown("btn_switch"));
        Assert.Equal("29", _game.Text($"{Prompt}/time_txt"));
        _game.Run(2);
        // Two seconds run take two off the countdown, from 29 to 27.
        Assert.Equal("27", _game.Text($"{Prompt}/time_txt"));

        _game.Until(() => _game.Session.mGameOverData is not null);
        Assert.False(_game.IsShown(Prompt));
        // The watcher is dealt into the next round, so Drop appears.
        _game.UntilFirstTurn();
        _game.Find("Drop_tr");
        Assert.False(_game.IsShown(Prompt));
    }

    [Fact]
    public void OnceTheWatcherHasChosenToWaitItStaysAwayAndLeavingIsFree()
    {
        // A repeated offer replaces the first, which nothing could close any more.
        MsgMgr.Instance.SendMsg(eMsg.eObserver);
        _game.Click("btn_wait");
        _game.UntilStage(eGameStage.eDeclare);
        Assert.False(_game.IsShown(Prompt));

        _game.Back();
        _game.Find("_13card_tr", within: 3);
    }

    [Fact]
    public void SwitchingGetsTheWatcherAHandAtAnotherTable()
    {
        _game.Click("btn_switch");
        Assert.False(_game.IsShown(Prompt));

        _game.Until(() => Gin13Rummy.Existing?.mCards.Count == 13, within: 25);
        Assert.Single(_game.Server.Requests.Of(CMD_C2S_GAME_SWITCH_TABLE));
        // The person seated at the first table is absent, so this hand was dealt at another.
        Assert.Null(_game.Session.GetPlayerById(_seated.RoleId));
    }
}
