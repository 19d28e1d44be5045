using Baithak.Practice.Rummy;
using static poke.Gin13GameStageMgr;

namespace Baithak.Client.Tests.Support;

/// <summary>
/// Decides each move from the table as it is then, so that it carries on whatever the deal and however often the table is rebuilt.
/// </summary>
internal sealed class SteadyPlayer(Game game)
{
    private const float Pause = 0.3f;
    private const int MaxMoves = 10_000;

    /// <summary>Whether the player lets their turns run out.</summary>
    public bool IsAway { get; init; }

    /// <summary>Whether the player drops on their turn.</summary>
    public bool Drops { get; init; }

    /// <summary>Whether picks, throws and declarations go through the pointer, which needs a table that is not rebuilt meanwhile.</summary>
    public bool UsesPointer { get; init; }

    /// <summary>Runs between one look at the table and the next, before the player decides a move.</summary>
    public Action? BetweenMoves { get; init; }

    /// <summary>Plays until the round is settled, and compares both sides of the table before every move.</summary>
    public void PlayRound()
    {
        for (var moves = 0; game.Stage != eGameStage.eEndEffect; moves++)
        {
            Assert.True(moves < MaxMoves, "The round does not end.");
            game.Run(Pause);
            BetweenMoves?.Invoke();
            if (SettledRound() is { } round)
            {
                AssertAgreesWith(round);
                Move(game.Session, round);
            }
        }
    }

    /// <summary>Compares both sides of the table, if a round is on and nothing has just happened in it.</summary>
    /// <returns>Whether it compared.</returns>
    public bool CompareSides()
    {
        if (SettledRound() is { } round)
        {
            AssertAgreesWith(round);
            return true;
        }

        return false;
    }

    /// <summary>The server's side of the round, provided that the client has had the time and the socket to hear of it.</summary>
    private RoundSnapshot? SettledRound()
    {
        var before = game.ServerRound;
        game.Frames(3);
        var now = game.ServerRound;
        return before is { IsConnected: true } && now is { IsConnected: true } && Moment(before) == Moment(now) ? now : null;

        static (string?, int, int) Moment(RoundSnapshot round) => (round.OnTurn, round.Discards.Count, round.ClosedCount);
    }

    private void AssertAgreesWith(RoundSnapshot round)
    {
        var table = game.Session;
        var hand = round.Hand.Select(card => card.Code).Order();
        Assert.Equal(hand, table.mCards.Select(card => card.mValue).Order());
        Assert.Equal(hand, table.OriCards.Order());
        if (round.OnTurn is not null)
        {
            var openPile = game_view.mIns!.ThrowCardParent_tr.Children.Select(card => card.Require<GinPokeMono>().value);
            Assert.Equal(round.Discards.Select(card => card.Code).TakeLast(1), openPile.TakeLast(1));
            Assert.Equal((round.OnTurn, round.ClosedCount), (table.mTurn?.id, table.GetRemainCardNum()));
            Assert.Equal($"{round.ClosedCount}", game_view.mIns.RemainCard_txt.Text);
            Assert.Equal(round.OnTurn == game.RoleId && round.Hand.Count == GinPokeGroups.FullHand, table.isTurnPickCard);
        }

        // A picked card joins the fan only after its flight.
        if (round.OnTurn is not null && !table.isTurnPickCard)
        {
            Assert.Equal(game.Hand, game.Fan);
        }
    }

    private void Move(Gin13Rummy table, RoundSnapshot round)
    {
        if (IsAway)
        {
            return;
        }

        if (table.mSelfPlayer?.mActionState == ePlayerActionState.eDeclaring)
        {
            Act(() => game.Click("selfDeclare_tr"), () => table.DeclareCard(GinPokeUtil.NoCard));
        }
        else if (round.OnTurn != game.RoleId)
        {
            return;
        }
        else if (Drops)
        {
            table.SendNetMsg(eMsgId.CMD_C2S_GAME_DROP_CUR_ROUND, new gin.game.DropCurRound { id = game.RoleId });
        }
        else if (!table.isTurnPickCard)
        {
            Act(game.PickClosed, () => table.SetCachePickCard(pickCardType.mPile, table.mTurn!.pileCard));
        }
        else if (table.mGroups.mCanGin || table.mGroups.mCanKike)
        {
            Act(game.Declare, () => table.DeclareCard(table.mGroups.mDeclareDiscardCard));
        }
        else
        {
            var spare = table.mGroups.GetWillThrowCard();
            spare = spare == GinPokeUtil.NoCard ? table.mCards[^1].mValue : spare;
            Act(() => game.Discard(spare), () => table.DiscardCard(spare));
        }
    }

    private void Act(Action byPointer, Action bySession) => (UsesPointer ? byPointer : bySession)();
}
