using System.Collections;
using gin.common;

namespace poke;

/// <summary>One seat of a rummy table: avatar, name, turn ring and marks. The head controller decides who sits on it.</summary>
public class GameViewHeadInfo
{
    public const int posTop = 1;
    public const int posCenter = 2;

    private const int WarningSecond = 5;

    private readonly Node? _timeTrack;
    private Routine? mTimeCor_;
    private Func<bool>? mIsMyTurn_;

    /// <param name="ob">An instance of a head's template.</param>
    public GameViewHeadInfo(Node ob)
    {
        mHead = ob.Require<Image>("headImg");
        mName = ob.Find("name")?.Get<Label>();
        mTimePos = ob.Require("shadow");
        mTime = ob.Require<Image>("timeImg");
        mBar = ob.Require("bar");
        mEmojiPos = ob.Require("emoji");
        mPopPos = ob.Require("pop");
        mDec = ob.Require("dec");
        mBtnDec = ob.Require("btn_dec");
        mRobot = ob.Require("robot");
        _timeTrack = ob.Find("timeTrack");
        mBar.SetScale(0);
    }

    /// <summary>The avatar. Its parent is the head's root, which takes the taps.</summary>
    public Image mHead { get; }

    public Label? mName { get; }

    /// <summary>Null while the seat is empty.</summary>
    public string? mPlayerId { get; set; }

    public Node mTimePos { get; }

    /// <summary>The turn ring.</summary>
    public Image mTime { get; }

    /// <summary>Where the seat's cards lie on the table; known once the head has been seated.</summary>
    public Scene3dPosWarpItem mCardPos { get; private set; } = new(Vector3.Zero, Quaternion.Identity);

    public Vector3 mChipPos { get; private set; }

    public Node mPopPos { get; }

    public Node mEmojiPos { get; }

    /// <summary>The dealer's mark.</summary>
    public Node mBar { get; }

    public bool mIsDeclare { get; set; }

    /// <summary>The button with which a private table's host removes the player.</summary>
    public Node mDec { get; }

    public Node mBtnDec { get; }

    /// <summary>Shown while the server plays for the player.</summary>
    public Node mRobot { get; }

    /// <summary>The player's balance in the table's currency.</summary>
    public static decimal GetTypeCoin(PlayerInfo info) => TableCurrency.MatchedGems ? GameLobby.ChangeNumTwo(info.gem) : info.gold;

    /// <summary>Shows a player, or an empty seat for null.</summary>
    public virtual void SetHead(WarpPlayer? infoPlayer)
    {
        if (infoPlayer?.mGamePlayer?.info is not { } info)
        {
            Vacate();
            return;
        }

        AvatorSetUtil.SetHead(mHead, info.headInfo);
        if (!RoleInfo.Instance.isSelfId(info.roleId))
        {
            SetRobotState(info.trusteeShip);
        }
    }

    /// <summary>Shows as much of the name as fits.</summary>
    public virtual void SetName(string? name)
    {
        if (mName is not null)
        {
            TextHelper.SetDetailToSimplify(mName, name, mName.Node.Width, "");
        }
    }

    /// <param name="myTurn">Whether the running turn is the local player's.</param>
    public void InitChipAndCardPos(Vector3 chipPos, Scene3dPosWarpItem cardPos, Func<bool> myTurn) =>
        (mChipPos, mCardPos, mIsMyTurn_) = (chipPos, cardPos, myTurn);

    /// <summary>Runs the ring down over <paramref name="time"/> seconds. The tutorial has no time limit, and so no ring.</summary>
    public void ShowTime(float time)
    {
        DisableTime();
        if (!tutorialManager.Instance.IsInTutorial())
        {
            _timeTrack?.Active = true;
            mTimeCor_ = mHead.StartRoutine(CountDown(time));
        }
    }

    public void DisableTime()
    {
        mTimeCor_?.Stop();
        mTimeCor_ = null;
        mTime.FillAmount = 0;
        _timeTrack?.Active = false;
    }

    /// <summary>Offers a private table's host the removal of this player; null withdraws the offer.</summary>
    public void SetDecState(PlayerInfo? info) =>
        mDec.Active = info is not null
            && GameLobby.Instance.ePrivateGameState == ePrivateGameState.PrivateMaster
            && !RoleInfo.Instance.isSelfId(info.roleId);

    public void CloseDecState() => mDec.Active = false;

    public void SetRobotState(bool state) => mRobot.Active = state;

    private void Vacate()
    {
        mPlayerId = null;
        HeadImgLoad.FreshHead(new(mHead, mEmpty: true));
        SetRobotState(false);
        mEmojiPos.Get<EmojiShow>()?.mId = "";
    }

    // Runs every frame of every turn: nothing in the loop may allocate.
    private IEnumerator CountDown(float totalTime)
    {
        var redTime = totalTime * TurnRing.RedShare;
        var warned = false;
        var time = totalTime;
        while (true)
        {
            time -= Time.Delta;
            var seconds = Math.Max(0, (int)time);
            if (seconds == WarningSecond && !warned && mIsMyTurn_?.Invoke() == true)
            {
                warned = true;
                MsgMgr.Instance.SendMsg(eMsg.eTurnTimeWarn);
            }

            mTime.FillAmount = totalTime > 0 ? TurnRing.Shown(time / totalTime, TurnRing.Steps(mTime)) : 0;
            mTime.Color = seconds > redTime ? TurnRing.Green : TurnRing.Red;
            yield return null;
        }
    }
}
