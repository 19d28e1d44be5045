/*
 * Keeps the stored balances and the seats' counters in step with the round. A message about a drop
 * or a rival's declaration takes the loss off the balance in the player's info, and the game-over
 * message adds the winner's total; each then rolls the counter on that player's head. Other
 * messages go on to the base, whose refresh seats the players and ends in FreshHeadState, so the
 * state signs are drawn after the heads have been reset.
 */
namespace poke;

/// <summary>The heads of the 13-card and one-against-one tables, whose balances follow each loss and win of the round.</summary>
public class Gin13Head : GinSessionHead, IHeadStateFresh
{
    /// <summary>The winner's balance waits for the coins to fly to it.</summary>
    private const float WinDelay = 3.5f;

    private static readonly eMsg[] Messages = [eMsg.ePlayerDroped, eMsg.eRivalDeclaredShowChipDown, eMsg.eGameOverCallback];

    private readonly HeadState mHeadState_ = new();

    /// <summary>Makes an image for a state sign, below the middle of <paramref name="parent"/>.</summary>
    public static Image GetImage(Node parent) =>
        new Node("state", parent) { AnchoredPosition = new(0, -63.8f), LocalScale = new(2) }.Add<Image>();

    public override void Init(game_view view)
    {
        base.Init(view);
        MsgMgr.Instance.Regist(Messages, this);
    }

    public override void Close()
    {
        base.Close();
        MsgMgr.Instance.UnRegist(Messages, this);
    }

    public override bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        switch (ms)
        {
            case eMsg.eRivalDeclaredShowChipDown or eMsg.ePlayerDroped:
                ShowDropNumber(extra as string ?? "");
                return false;
            case eMsg.eGameOverCallback:
                ShowWinNumberAni();
                return false;
            default:
                return base.HandleMsg(sender, ms, extra);
        }
    }

    public override void FreshHeadState()
    {
        foreach (var player in Players)
        {
            SetState(player);
        }
    }

    private void ShowDropNumber(string id)
    {
        if (mGameData_ is null)
        {
            return;
        }

        if (mGameData_.GetPlayerById(id) is not { } player)
        {
            CustomDebug.LogWarning($"player 不存在：{id}");
            return;
        }

        // The loss is booked before the head is looked up, so a player with no head to animate
        // still has the right balance for the next refresh.
        var loss = Gin13Rummy.Instance.GetGoldFromPoint(player.mMisc);
        var info = player.mGamePlayer.info;
        if (TableCurrency.ChosenGems)
        {
            info.gem -= loss;
        }
        else
        {
            // Coins stop at zero: a balance of 100 with a loss of 150 is stored as 0.
            info.gold = Math.Max(0, info.gold - loss);
        }

        if (GetHeadInfoById(id) is not GameView13HeadInfo head)
        {
            CustomDebug.LogWarning($"head 不存在：{id}");
            return;
        }

        var counter = NumberShowAni.Get(head.mCoinTex.Node);
        counter.SetCurrentAddNum(-TableCurrency.InUnits(loss));
        counter.ShowAni(TableCurrency.ChosenGems);
    }

    /// <summary>
    /// The stored balance grows at once and only the counter waits for WinDelay. Each call adds the
    /// win again, so a round must get here only once. GetHeadInfoById answers an unknown id with
    /// the head of seat 0, which is why the head's own mPlayerId is compared with the winner's id.
    /// </summary>
    private void ShowWinNumberAni()
    {
        if (Gin13Rummy.Instance.mGameOverData is not { } over)
        {
            return;
        }

        // A winner who has gone has no head, even if somebody else has taken the seat.
        if (mGameData_?.GetPlayerById(over.winerId) is not { } winner
            || GetHeadInfoById(over.winerId) is not GameView13HeadInfo head
            || head.mPlayerId != over.winerId)
        {
            CustomDebug.LogWarning($"在head中没有对应的id:{over.winerId}");
            return;
        }

        if (TableCurrency.ChosenGems)
        {
            winner.mGamePlayer.info.gem += over.totalWin;
        }
        else
        {
            winner.mGamePlayer.info.gold += over.totalWin;
        }

        var counter = NumberShowAni.Get(head.mCoinTex.Node);
        counter.SetCurrentAddNum(TableCurrency.InUnits(over.totalWin));
        counter.ShowAni(WinDelay, TableCurrency.ChosenGems);
    }

    private void SetState(WarpPlayer player)
    {
        var info = player.mGamePlayer.info;
        if (GetHeadInfoById(info.roleId) is not GameView13HeadInfo head)
        {
            CustomDebug.LogError($"当前牌局没有此角色：{info.roleId}");
            return;
        }

        // With eNone only the sign's root is shrunk away; the avatar keeps the colour that SetHead
        // gave it, so a watcher stays dimmed.
        var state = info.isWatcher || !mGameView_.IsAlive() ? HeadState.eState.eNone : mHeadState_.GetPlayerState(player);
        head.mStateRoot.SetScale(state == HeadState.eState.eNone ? 0 : 1);
        if (state != HeadState.eState.eNone)
        {
            mHeadState_.SetState(info.roleId, state, head.mHead, head.mState);
        }
    }
}
