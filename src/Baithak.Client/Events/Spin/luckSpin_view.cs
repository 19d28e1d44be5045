/*
 * Opening the view copies the hit slots and disk ids from the lobby's current spin data, labels
 * both rings from the reward table and sets up the swipe. A valid swipe hands the stored slots to
 * the SpinWheel, which the per-frame callback then drives along with the lamps. When the wheel
 * reports that the turn has ended, that callback sends the reward request and closes the view. The
 * close button is the other way out, open only while no turn runs.
 */
using System.Globalization;

namespace poke;

/// <summary>
/// The lucky spin: a two-ring wheel whose outcome the server has fixed. A downward swipe turns both rings onto the stored slots; when
/// they stop the screen asks for the reward and closes, and the lobby shows what the server pays.
/// </summary>
public sealed class luckSpin_view : UIBase
{
    /// <summary>
    /// Highest outer disk id whose slots show the coin icon: 50 still shows coins, 51 shows
    /// diamonds.
    /// </summary>
    private const int ChipDisksUpTo = 50;
    private static readonly Vector3 HintStart = new(204, 100, 0);

    [Bind] public Node ViewNode_tr = null!;
    [Bind] public Node btnClose_tr = null!;
    [Bind] public Node lights_tr = null!;
    [Bind] public Node outCircle_tr = null!;
    [Bind("*/outCircle_tr/outSlots_tr")] public Node outSlots_tr = null!;
    [Bind] public Node inCircle_tr = null!;
    [Bind("*/inCircle_tr/inSlots_tr")] public Node inSlots_tr = null!;
    [Bind] public Node hand_tr = null!;
    [Bind] public Node hubHint_txt = null!;

    /// <summary>
    /// Kept so that a new hint or the start of a turn can stop the one still playing.
    /// </summary>
    private Tween? _tutorialTween;
    private float _beginPosY;

    public SpinWheel Wheel { get; private set; } = null!;

    /// <summary>
    /// Stays -1 while the lobby holds no spin data; DialDragEnd accepts only values above 0.
    /// </summary>
    public int _outResultIndex { get; private set; } = -1;

    public int _inResultIndex { get; private set; } = -1;

    public override ViewType GetViewType() => ViewType.Pop;

    public override void OnCreate()
    {
        base.OnCreate();
        Wheel = new SpinWheel([.. lights_tr.Children], outCircle_tr, inCircle_tr);
        EventListener.get(btnClose_tr).onClick = (_, _) => OnClickClosePage();
        onMonoUpdate += () =>
        {
            Wheel.UpdateLamp(Time.Delta);
            // A true result must come once per turn, since each one sends a reward request and
            // starts closing the view.
            if (Wheel.UpdateDialRotate(Time.Delta))
            {
                SendNetMsg();
                CloseView();
            }
        };
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        // Without spin data the positions become -1 and the disk ids 0, so the view still opens
        // but no swipe can turn the wheel.
        var spin = GameLobby.Instance._curLuckSpinData?.spinData;
        (_outResultIndex, _inResultIndex) = (spin?.outerDiskHitPos ?? -1, spin?.innerDiskHitPos ?? -1);
        var spinReward = XLuaMgr.Instance.spin_reward;
        var (outer, inner) = (spin?.outerDiskId ?? 0, spin?.innerDiskId ?? 0);
        var icon = AssetManager.Load<Picture>(outer <= ChipDisksUpTo
            ? "Assets/client_res/ui_atlas/common/icon_coin.asset"
            : "Assets/client_res/ui_atlas/common/icon_diamond.asset");
        for (var i = 0; i < outSlots_tr.ChildCount; i++)
        {
            var slot = outSlots_tr.GetChild(i);
            slot.Require<Image>("icon").Picture = icon;
            // The disk id picks the table row and the slot picks the column, counted from 1: the
            // first child reads reward1.
            slot.Require<Label>("rewardLabel").Text = NumberShow.GetShowNumber(spinReward.GetInt(outer, $"reward{i + 1}"));
        }

        for (var j = 0; j < inSlots_tr.ChildCount; j++)
        {
            inSlots_tr.GetChild(j).Require<Label>("normalLabel").Text =
                "x" + spinReward.GetInt(inner, $"reward{j + 1}").ToString(CultureInfo.InvariantCulture);
        }

        Wheel.mCurDialWorkType = SpinWheel.WorkState.Normal;
        Wheel.ResetLightState();
        PlayHeadTutorial();
        var swipe = EventListener.get(outCircle_tr);
        // The handlers are assigned, not added, so showing the view again replaces them and one
        // swipe is handled once.
        swipe.onDragBegin = (pointer, _) => _beginPosY = pointer.PressPosition.Y;
        swipe.onDragEnd = (pointer, _) => DialDragEnd(_beginPosY, pointer.Position.Y);

        // A tap is no swipe: the hand shows the swipe again.
        swipe.onClick = (_, _) =>
        {
            // A tap during a turn is ignored, which keeps the hand hidden until the rings stop.
            if (Wheel.isDailFinish)
            {
                PlayHeadTutorial();
            }
        };
        hubHint_txt.Active = true;
        PopIn();
    }

    /// <summary>Sends the reward request; the lobby shows the answer.</summary>
    public static void SendNetMsg() =>
        GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_ROLE_REWARD_LUCKY_SPIN, new gin.common.EmptyMessage());

    /// <summary>A swipe down, from <paramref name="pressY"/> to <paramref name="releaseY"/>, starts the turn if none runs.</summary>
    public void DialDragEnd(float pressY, float releaseY)
    {
        // Requiring a finished wheel keeps a second swipe from restarting a turn under way.
        if (SpinWheel.StartsTurn(pressY, releaseY) && Wheel.isDailFinish && _outResultIndex > 0 && _inResultIndex > 0)
        {
            _tutorialTween?.Kill();
            hand_tr.Active = hubHint_txt.Active = false;
            // The inner position already counts within its own ring, so it is passed as it is,
            // unlike in dial_view, where OuterSlots is subtracted first.
            Wheel.StartTurn(_outResultIndex, _inResultIndex);
        }
    }

    private void PlayHeadTutorial()
    {
        (hand_tr.LocalPosition, hand_tr.Active) = (HintStart, true);
        // Stops the earlier hint first, or two sequences would move the same hand.
        _tutorialTween?.Kill();
        // Two strokes of one second each, from height 100 down to -170 with a jump back between
        // them, then the hand disappears.
        _tutorialTween = Tween.Sequence()
            .Append(hand_tr.TweenLocalY(-170, 1))
            .AppendCallback(() => hand_tr.LocalPosition = HintStart)
            .Append(hand_tr.TweenLocalY(-170, 1))
            .AppendCallback(() => hand_tr.Active = false);
    }

    private void OnClickClosePage()
    {
        AudioMgr.Instance.PlayOneShot(SoundId.Button);
        // Refused during a turn, because the reward is requested only once the rings stop. The
        // button sound plays either way.
        if (!Wheel.isDailFinish)
        {
            return;
        }

        // Leaving through this box runs CloseView alone, so no reward request is sent; the other
        // choice does nothing.
        UIManager.Instance.OpenMessageBox(
            Localization.GetStr("SHARED_22"), Localization.GetStr("TIPS_LOBBY_8"), CloseView, Localization.GetStr("SHARED_18"), () => { });
    }

    /// <summary>
    /// The UIManager is told to close the view only from the animation's callback, so the node is
    /// still there while it plays.
    /// </summary>
    private void CloseView() =>
        PopUIAnimation.Instance.CloseAnimation(Node, () => UIManager.Instance.CloseView(nameof(luckSpin_view), this));
}
