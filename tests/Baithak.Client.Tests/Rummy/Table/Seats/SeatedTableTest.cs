/*
 * Sets up the table screen for tests of what lies on it, on top of the session that SessionTest
 * provides. The constructor registers the table and a creator for the screen; Open then announces
 * a round and opens the view, whose creator adds only the heads, the card groups and the chat
 * bubbles. Choose and Bubbles must be set before Open, and View and Head work only after it.
 */
using Baithak.Client.Tests.Rummy.Session;
using gin.game;

namespace Baithak.Client.Tests.Rummy.Table.Seats;

/// <summary>The real table screen with only the seats' models, fed with the server's messages by the test.</summary>
public abstract class SeatedTableTest : SessionTest
{
    protected const int Balance = 20_000;

    protected SeatedTableTest()
    {
        World.UseLanguage();
        _ = PoolInit.Instance;
        GlobalData.Instance.SetData(Table);
        GlobalData.Instance.SetData(new EnterGameConfigData { mGameCreator = new SeatsOnly(this) });
    }

    protected GameViewShowPopModel Bubbles { get; set; } = new Gin13ShowPop();

    protected static game_view View => game_view.mIns!;

    protected static GameView13HeadInfo Head(int place) => (GameView13HeadInfo)View.mHeadInfo[place];

    /// <summary>
    /// Sets the game type in both the lobby's choice and the match details, so that the two agree
    /// whichever is read.
    /// </summary>
    protected static void Choose(PlayMethodType type)
    {
        GameLobby.Instance.mCurChooseGameType = type;
        GinEntryUtil.mMatchInfo = new() { game_detail = new() { game_type = (int)type } };
    }

    /// <summary>Opens the table at 50 a point, with a placed screen.</summary>
    protected void Open(params (string Id, int Pos)[] seats)
    {
        var round = new NotifyBegin { point2Gold = 50 };
        round.players.AddRange(seats.Select(seat => Seat(seat.Id, seat.Pos)));
        // Gold and gems start equal, so a test expects the same figures whichever purse its table
        // plays for.
        round.players.ForEach(player => player.info.gold = player.info.gem = Balance);
        Push(eMsgId.CMD_S2C_GAME_NOTIFY_BEGIN, round);
        UIManager.Instance.OpenView(nameof(game_view));
        World.Frames();
    }

    /// <summary>What a player reads on a seat.</summary>
    protected string Reads(int place) => World.Text(Head(place).mHead.Node.Parent!);

    /// <summary>
    /// Holds the test rather than its model, so Bubbles is read only when SetFunction runs and a
    /// test can still replace it in its body.
    /// </summary>
    private sealed class SeatsOnly(SeatedTableTest test) : Gin13GameViewCreator
    {
        protected override void SetFunction(game_view view)
        {
            GlobalData.Instance.SetData(Gin13Rummy.Instance);
            view.AddGameViewFunction([CreateHeadControl(), new Gin13CardGroupFunctionModel(), test.Bubbles]);
        }
    }
}
