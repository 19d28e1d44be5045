/*
 * Plays the money show at the end of a round on one timeline, which Play builds from the piles in
 * Chip3dInfo.Shared. Gather draws the piles to the centre, ShowPot turns the first into the pot
 * with the round's total win, and FlyCoins sends that pile's coins to the winner's head, after
 * which the player's balance counts up. Play has to run first, since it sets the view and the
 * piles that the later steps use. Several durations are read by key from the view effect table.
 */
namespace poke;

/// <summary>Shows where the money goes: the piles merge into a pot, the commission floats off, and the coins fly to the winner.</summary>
public sealed class GameEndEffect : Component
{
    private const float GatherAt = 0.5f;
    private const float PotAt = 1.5f;
    private const float PotShowTime = 2;
    private const float EndAt = 6.3f;
    private const float GatheredLabelTime = 0.8f;
    private const float CommissionTime = 1;
    private const float CommissionRise = 80;
    private const float CommissionOutline = 2.5f;
    private const float LandingGap = 0.26f;
    private const float MidwayDivisor = 1.7f;
    private const float ChipDepthInFlight = -3;
    private const float ChipDepthAtRest = -2;

    private game_view mView_ = null!;
    private Chip3dInfo mChip_ = null!;

    private static Gin13Rummy Session => Gin13Rummy.Instance;

    private static Camera ChipCamera => SceneUIInfoMgr.Instance.mChipCamera;

    /// <param name="callback">Runs after 6.3 seconds, unless this object is destroyed first.</param>
    public void Play(Action callback)
    {
        (mView_, mChip_) = (game_view.mIns!, Chip3dInfo.Shared);
        var effect = Tween.Sequence().InsertCallback(GatherAt, Gather);
        // With a pile the coins leave at 1.5 + 2 = 3.5 seconds, once the pot has been on show;
        // with none there is no pot to wait for, and this stays 1.5.
        var coinsAt = PotAt;
        if (mChip_.mEachChips is [var pot, ..])
        {
            coinsAt += PotShowTime;
            effect.InsertCallback(PotAt, () => ShowPot(pot))
                .InsertCallback(coinsAt, () => pot.EnableNumber(false));
        }

        // The landing's time is given for an effect that shows a pot.
        var landingAt = Seconds("coinDown2HeadTime") - PotShowTime + (coinsAt - PotAt);
        // The landing sound thus plays at the table's time when there is a pot and 2 seconds
        // earlier when there is none, while the callback stays at 6.3 seconds either way.
        Hold(effect.InsertCallback(coinsAt, FlyCoins)
            .AppendInterval(Seconds("coinPreInter"))
            .AppendCallback(() => mView_.Balance.ShowAni(TableCurrency.ChosenGems))
            .AppendInterval(Seconds("coinLaterInter"))
            .InsertCallback(landingAt, () => AudioMgr.Instance.PlayOneShot(SoundId.ChipsCollect))
            .InsertCallback(EndAt, callback));
    }

    protected override void OnDestroy()
    {
        // The counter may be stopped short of its target, so the target itself is written into the
        // text below. Nothing is touched once the screen is gone or the game has been left.
        if (!mView_.IsAlive() || !Gin13Rummy.mIsInGame)
        {
            return;
        }

        mChip_.mEachChips.ForEach(pile => pile.mEnable = false);
        var balance = mView_.Balance.GetToNum();
        mView_.Coin_txt.Text = TableCurrency.ChosenGems ? NumberShow.GetShowNumber(balance) : NumberShow.Whole(balance);
    }

    private static float Seconds(string key) => XLuaMgr.Instance.mViewEffect.GetFloat(key);

    private void Hold(Tween tween) => MultiAnimation.Get(Node)?.ShowAni(tween);

    private void Gather()
    {
        var centre = mView_.GetScenePos(e3DPos.centerPos).pos;
        foreach (var pile in mChip_.mEachChips)
        {
            // A pile may still be springing up or sliding to the drop place, and that tween would
            // pull against this one.
            SingleAnimation.Get(pile.mChip).ClearAni();
            Hold(Tween.Sequence()
                .Append(pile.mChip.TweenPosition(centre, Seconds("chipMove2Center")))
                .InsertCallback(GatheredLabelTime, () => pile.EnableNumber(false))
                .WithEase(Ease.InQuart));
        }
    }

    private void ShowPot(ChipNumber pot)
    {
        if (Session.mGameOverData is not { } result)
        {
            return;
        }

        mChip_.mEachChips.ForEach(pile => pile.mEnable = pile == pot);
        pot.mNum = result.totalWin;
        ChipCamera.Depth = ChipDepthInFlight;
        FloatCommission(pot, result.commistion);
    }

    private void FloatCommission(ChipNumber pot, int commission)
    {
        // A copy rises and fades, so that the pot's own label can stay with the win on it.
        var copy = pot.mText_.Node.Clone(mView_.Node);
        copy.Position = pot.Node.Position;
        copy.SetScale(1);
        var figure = copy.Require<Label>();
        (figure.Text, figure.Color) = ("-" + TableCurrency.Figure(commission), Color.Red);
        (figure.OutlineColor, figure.OutlineWidth) = (Color.White, CommissionOutline);

        var start = copy.LocalPosition;
        // With the cubic ease t is only 0.125 at half time, so the figure is then 10 units up and
        // still 0.875 opaque; most of the fading falls in the second half.
        var rise = Tween.Progress(CommissionTime, t =>
        {
            copy.LocalPosition = start + (Vector3.UnitY * CommissionRise * t);
            figure.Alpha = 1 - t;
        });
        SingleAnimation.Get(copy).ShowAni(rise.WithEase(Ease.InCubic).OnComplete(copy.Destroy));
    }

    private void FlyCoins()
    {
        AudioMgr.Instance.PlayOneShot(SoundId.ChipsFly);
        if (mChip_.mEachChips is not [var pot, ..])
        {
            return;
        }

        if (Session.GetPlayerById(Session.mWiner) is not { } winner
            || mView_.mGameHead.GetHeadInfoByPos(winner.mGamePlayer.pos)?.mHead.Node is not { } avatar)
        {
            CustomDebug.LogError($"游戏中没有对应的角色:{Session.mWiner}");
            return;
        }

        var end = avatar.Position - (LandingGap * avatar.Forward);
        // The bend takes the end's X and Y divided by 1.7, measured from the world's origin and
        // not from the pot: an end at (3.4, 1.7) bends at (2, 1, 0).
        Vector3[] path = [new(end.X / MidwayDivisor, end.Y / MidwayDivisor, 0), end];
        var (gap, flightTime) = (Seconds("coinInterTime"), Seconds("coinFlyTime"));
        ChipCamera.Depth = ChipDepthInFlight;
        foreach (var (turn, coin) in pot.mChip.Children.Index())
        {
            // The first coin leaves at once and the fourth after three gaps. A landed coin is
            // scaled to 0 and stays a child of the pile.
            Hold(coin.TweenPath(path, flightTime).WithEase(Ease.InQuart).WithDelay(turn * gap).OnComplete(() =>
            {
                coin.SetScale(0);
                ChipCamera.Depth = ChipDepthAtRest;
            }));
        }
    }
}
