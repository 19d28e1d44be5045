using Baithak.Practice.Rummy;
using poke;
using static poke.Gin13GameStageMgr;

namespace Baithak.Rig;

// Getting to a rummy table and playing at it. Cards are named as in a RoundScript: "AS", "10H", "PJ".
public sealed partial class Game
{
    private const float RoundPatience = 180;

    /// <summary>Shorter than a turn, so that a move which the server makes for the player is not taken for theirs.</summary>
    private const float MovePatience = 5;

    private static readonly string[] HintKeys = ["GUIDEPICKCARD", "GUIDEMOVECARD", "GUIDTHROWCARD", "GUIDGIN"];

    /// <summary>The session of the running visit.</summary>
    public Gin13Rummy Session => Gin13Rummy.Existing ?? throw new RigException("The player is not at a rummy table.");

    /// <summary>Null away from a table.</summary>
    public eGameStage? Stage => (eGameStage?)Gin13Rummy.Existing?.mStage?.GetCurrentStage()?.stageName();

    /// <summary>The names of the player's cards, from left to right.</summary>
    public string Hand => string.Join(' ', Session.mCards.Select(card => new Card(card.mValue)));

    /// <summary>The server's side of the player's round; null unless cards are out.</summary>
    public RoundSnapshot? ServerRound => Server.Invoke(realm =>
        realm.Accounts.Find(RoleId)?.Seat is { Table: RummyTable table } seat ? table.Snapshot(seat) : null);

    /// <summary>A game in which the first turn of a round has just begun, with the hand dealt and sorted.</summary>
    /// <param name="script">By default a random deal, which the player opens against passive bots.</param>
    /// <param name="players">The player and the bots.</param>
    /// <param name="level">The stake: 0 is 10 chips a point, 1 is 50.</param>
    public static Game AtTable(RoundScript? script = null, int players = 2, int level = 0, bool gems = false, int seed = 1)
    {
        var game = InLobby(seed);
        try
        {
            game.SkipHints();
            game.SitDown(script, players, level, gems);
            game.UntilFirstTurn();
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Makes the player one who has never been offered the 13-card lesson, which the first tap of the game then offers.</summary>
    public void OfferTheLesson() => Prefs.DeleteKey(GameLobby.mFirstBeginKey_13Rummy);

    /// <summary>The start of a step's text in the 13-card lesson, after any markup, which is what a player sees of it.</summary>
    public static string LessonStep(int step) => Localization.GetStr($"TUT_STEP_{step:00}").Split('}')[^1][..12];

    /// <summary>Plays the 13-card lesson on from the step that asks for the open card to the one that asks for the declaration.</summary>
    public void PlayTheLessonToTheDeclare()
    {
        PickOpen();
        UntilText(LessonStep(8));
        Discard("KC");
        PlayTheLessonFromTheDiscard();
    }

    /// <summary>As <see cref="PlayTheLessonToTheDeclare"/>, from the discard of the king on.</summary>
    public void PlayTheLessonFromTheDiscard()
    {
        UntilText(LessonStep(9), within: 20);
        Click("tipsSureBtn_tr");
        UntilText(LessonStep(10));
        Click("guideEvent_tr");
        UntilText(LessonStep(11));
        PickClosed();
        UntilText(LessonStep(12));
        MoveCard("6H", 3);
        UntilText(LessonStep(13));
        Click("Sort_tr");
        UntilText(LessonStep(14));
        Click("guideEvent_tr");
        UntilText(LessonStep(15));
    }

    /// <summary>Makes the player one who has seen the first-game hints.</summary>
    public void SkipHints() => Array.ForEach(HintKeys, key => Prefs.SetInt(key, 1));

    /// <summary>Fixes the next round that has no script yet.</summary>
    public void Script(RoundScript script) => Server.Invoke(realm => realm.Feature<RummyFeature>().Scripts.Enqueue(script));

    /// <summary>Asks for a public table from the lobby, and waits until the player has entered it. See <see cref="AtTable"/>.</summary>
    public void SitDown(RoundScript? script = null, int players = 2, int level = 0, bool gems = false)
    {
        Server.Invoke(realm => realm.Feature<RummyFeature>().TableSize = players);
        Script(script ?? new RoundScript());
        GameLobby.Instance.mCurChooseGameType = gems ? PlayMethodType.Play_13Gem : PlayMethodType.Play_13;
        GameLobby.Instance.mCurPointIndex = level;
        GinEntryUtil.enterGin13(0, gems);
        Until(() => Stage is not null, what: "the table to open");
    }

    /// <summary>As <see cref="SitDown"/>, at a table of another rummy game: pool or one against one.</summary>
    public void SitDownAt(PlayMethodType game, RoundScript? script = null, int players = 2, int level = 0)
    {
        Server.Invoke(realm => realm.Feature<RummyFeature>().TableSize = players);
        Script(script ?? new RoundScript());
        GameLobby.Instance.mCurChooseGameType = game;
        GameLobby.Instance.mCurPointIndex = level;
        GinEntryUtil.EnterGame(0, false);
        Until(() => Stage is not null, what: "the table to open");
    }

    public void UntilStage(eGameStage stage) => Until(() => Stage == stage, RoundPatience, $"the stage {stage}");

    /// <summary>Waits for the first turn of a round, whoever's it is.</summary>
    public void UntilFirstTurn()
    {
        Until(() => Stage == eGameStage.ePlayCard && Session.mTurn?.turn == 1, RoundPatience, "the first turn");
        Run(0.5f);
    }

    /// <summary>Waits until the player may pick.</summary>
    public void UntilMyTurn() => Until(() => Session is { mIsMyTurn: true, isTurnPickCard: false }, RoundPatience, "the player's turn");

    /// <summary>The object of a card in the hand.</summary>
    public Node CardNode(string name) => CardNode(CodeOf(name));

    public Node CardNode(int code) => GinPokeMono.GetSingleCard(new GinPokeData(code)).Node;

    /// <summary>The code of the leftmost card of that name in the hand.</summary>
    public int CodeOf(string name) => Array.IndexOf(Hand.Split(' '), name) is >= 0 and var index
        ? Session.mCards[index].mValue
        : throw new RigException($"There is no {name} in {Hand}.");

    /// <summary>Waits for the player's turn, taps the closed pile, and waits until the card is in the hand.</summary>
    public void PickClosed() => PickFrom(() => Click("pileCard_tr"));

    /// <summary>As <see cref="PickClosed"/>, from the open pile.</summary>
    public void PickOpen() => PickFrom(TapOpenPile);

    /// <summary>Drags a card to the open pile, and waits until the server has taken it.</summary>
    public void Discard(string name) => Discard(CodeOf(name));

    public void Discard(int code)
    {
        Drag(CardNode(code), game_view.mIns!.throwTouch_tr);
        Until(() => !Session.OriCards.Contains(code), MovePatience, $"the {new Card(code)} to be discarded");
    }

    /// <summary>Waits for the player's turn, picks from the closed pile and throws that card back.</summary>
    public void PassTurn()
    {
        PickClosed();
        Discard(Session.GetPickCard());
    }

    /// <summary>Taps the declare badge, and waits until the server has accepted.</summary>
    public void Declare()
    {
        Click("GinLock_tr");
        Until(() => Session.mDeclareShowData is not null, MovePatience, "the declaration to be accepted");
    }

    private void PickFrom(Action tapPile)
    {
        UntilMyTurn();
        tapPile();
        Until(() => Session.OriCards.Count == GinPokeGroups.FullHand, MovePatience, "the pick to be confirmed");
        Run(0.8f);
    }
}
