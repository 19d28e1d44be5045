/*
 * Turns messages about declaring, dropping and leaving into piles listed in Chip3dInfo.Shared,
 * which the end effect later gathers. A losing declarer's pile stays at the seat, while the pile
 * of a player who is out moves to the drop place, where the first becomes the shared one and later
 * ones are absorbed. SeatPiles.Create gives a seat one pile a round, so a player named by several
 * messages still gets only one.
 */
namespace poke;

/// <summary>Piles each player's loss on the felt: at the seat for a shown hand, and on one shared pile for all who drop or leave.</summary>
public class Gin13DeskChipShowModel(Gin13Rummy session) : TableModel(session)
{
    private const float RestAtSeatTime = 1;
    private const float SlideTime = 0.5f;

    private IGameViewHead mHead = null!;

    protected override eMsg[] Messages { get; } =
        [eMsg.ePlayerLevelGame, eMsg.ePlayerDroped, eMsg.eRivalDeclared, eMsg.eGameDeclarCallBack];

    public override void Init(game_view view)
    {
        mHead = view.GetFunctionModel<IGameViewHead>()!;
        base.Init(view);
    }

    protected override void OnMessage(eMsg ms, object? extra)
    {
        if (ms == eMsg.eGameDeclarCallBack)
        {
            GameDeclareEffect();
        }
        else if (Session.GetPlayerById(extra as string) is { } player)
        {
            if (ms == eMsg.eRivalDeclared)
            {
                ShowDeclaredChipNumber(player);
                // Sent even when no pile was made, as for a winner.
                MsgMgr.Instance.SendMsg(eMsg.eRivalDeclaredShowChipDown, extra);
            }
            else
            {
                RivalLevelOrDropCard(player);
            }
        }
    }

    private static bool IsOut(WarpPlayer player) => player.mActionState is ePlayerActionState.eDroped or ePlayerActionState.eLeaveTable;

    private void RivalLevelOrDropCard(WarpPlayer player)
    {
        mHead.GetHeadInfoById(player.RoleId)?.DisableTime();
        if (player.mMisc == 0)
        {
            CustomDebug.LogWarning("丢失的金币为0！！！");
            return;
        }

        // Null when the seat already has its pile, as when a player drops and then leaves; the
        // balance is then not charged again either.
        if (SeatPiles.Create(mView, player) is not { } pile)
        {
            return;
        }

        var loss = Session.GetGoldFromPoint(player.mMisc);
        pile.mNum = loss;
        if (RoleInfo.Instance.isSelfId(player.RoleId))
        {
            mView.Balance.SetCurrentAddNum(-TableCurrency.InUnits(loss));
            mView.Balance.ShowAni(TableCurrency.ChosenGems);
        }

        JoinDropPile(pile);
    }

    private void JoinDropPile(ChipNumber pile)
    {
        var piles = Chip3dInfo.Shared;
        // Only the first pile enters the list, because later ones are destroyed when they merge
        // into it.
        if (piles.mDropNum is not { } dropPile)
        {
            piles.mDropNum = dropPile = pile;
            piles.mEachChips.Add(pile);
        }

        // The sum covers all who are out so far, so the player's state must be set before the
        // message arrives, or this loss is left out. With 20 and 40 points out, the label gets the
        // gold for 60.
        var total = Session.GetGoldFromPoint(Session.Players.Where(IsOut).Sum(player => player.mMisc));
        var place = mView.GetScenePos(e3DPos.drop).pos;
        if (Session.isRebuild())
        {
            pile.ShowAniDown();
            pile.mChip.Position = place;
            Merge();
        }
        else
        {
            SingleAnimation.Get(pile.mChip).ShowAni(pile.GetShowSeq()
                .AppendInterval(RestAtSeatTime)
                .Append(pile.mChip.TweenPosition(place, SlideTime))
                .AppendCallback(Merge));
        }

        // For the first pile this only changes the label from the player's own loss to the total.
        void Merge()
        {
            dropPile.mNum = total;
            if (pile != dropPile)
            {
                pile.DestroyChip();
            }
        }
    }

    private void GameDeclareEffect()
    {
        mView.DisableTopUIs();
        foreach (var player in Session.Players)
        {
            ShowDeclaredChipNumber(player);
        }
    }

    private void ShowDeclaredChipNumber(WarpPlayer player)
    {
        // A winner has no loss to show, and the losses of those who dropped or left go on the
        // shared pile.
        if (player is not { mWinState: not ePlayerWinState.eWin, mActionState: ePlayerActionState.eDeclared })
        {
            return;
        }

        if (RoleInfo.Instance.isSelfId(player.RoleId))
        {
            mView.Balance.ShowAni(TableCurrency.ChosenGems);
            mView.HideHandCard(false);
            mView.selfDeclare_tr.Active = false;
        }

        if (mHead.GetHeadInfoById(player.RoleId) is not { } seat)
        {
            CustomDebug.LogError("did't have this head info!!");
            return;
        }

        seat.DisableTime();
        if (SeatPiles.Create(mView, player) is { } pile)
        {
            var purse = player.mGamePlayer.info;
            // The label shows no more than the purse holds: a loss of 800 with 500 gold reads 500.
            pile.mNum = (int)Math.Min(TableCurrency.ChosenGems ? purse.gem : purse.gold, Session.GetGoldFromPoint(player.mMisc));
            pile.ShowEffect();
            Chip3dInfo.Shared.mEachChips.Add(pile);
        }
    }
}
