using System.Collections;

namespace poke;

/// <summary>Holds a declarer's card up while the cameras draw back, and slams it onto the discards, which jump.</summary>
public sealed class ThrowCardAni : Component
{
    private const float upTime = 1.5f;
    private const float downTime = 0.1f;
    private const float JoltTime = 1;
    private const float LowestCardJump = 100;
    private const float JumpPerCard = 50;
    private const float MostDrift = 100;

    private static readonly Vector3 camEnd = new(0, 0, -2.27f);
    private static readonly Vector3 flyEndPos = new(-10, -7, -903);
    private static readonly Quaternion flyEndRot = Rotations.Euler(-26.317f, 26.41f, 3.095f);
    private static readonly Color transeColor = Color.White.WithAlpha(0);
    private static readonly Quaternion OnBareDesk = Rotations.Euler(89.8f, 166.7f, 161.3f);

    private double mBeginTime;
    private game_view mView_ = null!;
    private Node mFlyCard_ = null!;
    private Action? mDownFunc_;
    private string mThrowRoleId = "";
    private int mThrowCard;
    private bool mNeedHideHandCard_;
    private bool mIsWiner;
    private bool mThrowCardIsInHand;

    private Node Backdrop => mView_.throwBack_img.Node;

    private Node Discards => mView_.ThrowCardParent_tr;

    /// <summary>Where the card lands: on the lowest discard, or in its place.</summary>
    private Scene3dPosWarpItem Desk => Discards.Children is [var lowest, ..] ? PoseOf(lowest) : new(Discards.Position, OnBareDesk);

    /// <param name="iswin">Whether the player has won the round, which chooses the closing sound.</param>
    /// <param name="needHideHandCard">Slides the hand away at the end when the declarer is the player.</param>
    /// <param name="downFunc">Runs when the discards have settled; never when the show is cut short.</param>
    /// <param name="throwCardIsInHand">Otherwise the card comes from the closed pile.</param>
    public void Init(string throwRoleId, int throwCard, bool iswin, bool needHideHandCard, Action downFunc, bool throwCardIsInHand)
    {
        (mThrowRoleId, mThrowCard, mThrowCardIsInHand) = (throwRoleId, throwCard, throwCardIsInHand);
        (mIsWiner, mNeedHideHandCard_, mDownFunc_) = (iswin, needHideHandCard, downFunc);
    }

    public void DoAni()
    {
        (mView_, mBeginTime) = (game_view.mIns!, Time.Real);
        mView_.GetFunctionModel<ShowPileAreaModel>()?.HideAni();
        Backdrop.Active = true;
        var card = mFlyCard_ = TakeCard();
        var desk = Desk;
        var animations = MultiAnimation.Get(Node)!;
        animations.ShowAni(UpdateHead());
        animations.ShowAni(Tween.Sequence()
            .AppendCallback(() => AudioMgr.Instance.PlayOneShot(SoundId.Declare))
            .Append(Tween.Progress(upTime, DrawCamerasBack))
            .Join(card.TweenLocalPosition(flyEndPos, upTime).WithEase(Ease.OutCubic))
            .Join(card.TweenLocalRotation(flyEndRot, upTime).WithEase(Ease.OutCubic))
            .AppendCallback(() => mView_.throwBack_img.Color = transeColor)
            .Append(Tween.Progress(downTime, t => DrawCamerasBack(1 - t)))
            .Join(Tween.Progress(downTime, Fall).WithEase(Ease.InCubic))
            .Join(card.TweenRotation(desk.rot, downTime).WithEase(Ease.InCubic))
            .AppendCallback(DeskBounce)
            .AppendInterval(JoltTime)
            .AppendCallback(Conclude));

        // It falls from a point that travels with the cameras, which are quicker on their way back and would fly into it.
        void Fall(float t) => card.Position = CardFlights.Between(Backdrop.ToWorld(flyEndPos), desk.pos, t);
    }

    /// <summary>Ends the show at once, with the cameras at rest and the card on the discards.</summary>
    public void DownAni()
    {
        Node.Get<IAni>()?.ClearAni();

        // The cameras outlive the screen, and must not stay drawn back for the lobby or the next table.
        DrawCamerasBack(0);
        if (!mView_.IsAlive())
        {
            return;
        }

        mView_.SetHeadSrcPos();
        Backdrop.Active = false;
        if (mFlyCard_.Parent != Discards)
        {
            var desk = Desk;
            LayOnDiscards();
            mFlyCard_.SetScale(1);
            GameViewUtil.SetWorldPos(desk, mFlyCard_);
        }
    }

    private static Scene3dPosWarpItem PoseOf(Node node) => new(node.Position, node.Rotation);

    private Node TakeCard()
    {
        var data = new GinPokeData(mThrowCard);
        var inFan = GinPokeMono.IsContainCard(data) && GinPokeMono.GetSingleCard(data).Node.Parent == mView_.CardPos_tr;
        var card = GinPokeMono.GetSingleCard(data, Backdrop);
        card.Node.Get<IAni>()?.ClearAni();
        card.ShowBlink(false);
        card.SetTranseColor();
        card.Node.SetScale(1);
        GameViewUtil.SetWorldPos(inFan ? PoseOf(card.Node) : StartPose(), card.Node);
        return card.Node;
    }

    /// <summary>Where a card that was not to be seen so far comes from.</summary>
    private Scene3dPosWarpItem StartPose()
    {
        if (mView_.mGameHead.GetHeadInfoById(mThrowRoleId) is not { } declarer)
        {
            CustomDebug.LogError($"牌局中没有这个人的头像:{mThrowRoleId}");
            return mView_.GetScenePos(e3DPos.cardPos0);
        }

        return mThrowCardIsInHand ? declarer.mCardPos : PoseOf(mView_.pileCard_tr);
    }

    /// <param name="share">From 0, at rest, to 1.</param>
    private void DrawCamerasBack(float share)
    {
        var scene = SceneUIInfoMgr.Instance;
        scene.mMainCamera.Node.LocalPosition = scene.mUiCamera.Node.LocalPosition = camEnd * share;

        // The screen would follow its camera only at the end of the frame, and carry the card off the place it is given now.
        mView_.OrNull()?.Node.Require<Canvas>().Fit();
    }

    private IEnumerator UpdateHead()
    {
        while (mView_.IsAlive())
        {
            mView_.SetHeadSrcPos();
            yield return Wait.EndOfFrame;
        }
    }

    private void LayOnDiscards()
    {
        mFlyCard_.SetParent(Discards);
        mFlyCard_.MakeLastSibling();
    }

    private void DeskBounce()
    {
        LayOnDiscards();
        Backdrop.Active = false;
        var curve = Backdrop.Require<AnimationCurveRepositor>().mCurves[0];
        var jolt = Tween.Sequence();
        foreach (var (level, card) in Discards.Children.Index())
        {
            var rest = card.LocalPosition;
            var jump = -LowestCardJump - (JumpPerCard * level);
            var drift = MostDrift * World.Current.Random.NextSingle();
            jolt.Join(Tween.Progress(JoltTime, t => card.LocalPosition = rest + new Vector3(drift * t, 0, jump * Height(t))));
        }

        MultiAnimation.Get(Node)?.ShowAni(jolt.OnComplete(() =>
        {
            mDownFunc_?.Invoke();
            CustomDebug.LogWarning(FormattableString.Invariant($"DeclareTime is :{Time.Real - mBeginTime:0.###}"));
        }));

        float Height(float t) => Math.Clamp(curve.At(t), 0, 1);
    }

    private void Conclude()
    {
        if (mNeedHideHandCard_ && RoleInfo.Instance.isSelfId(mThrowRoleId))
        {
            mView_.HideHandCard(false);
        }

        AudioMgr.Instance.PlayOneShot(mIsWiner ? SoundId.Win : SoundId.Lose);
    }
}
