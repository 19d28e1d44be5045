using System.Globalization;

namespace poke;

/// <summary>One seat head on the screen, named after its seat so that a tap can say which seat it was.</summary>
public sealed class TeenPattiHeadUi : ITeenPattiHeadUi
{
    public const string Template = "Assets/client_res/prefab/ui/teenpatti_head.prefab";

    public TeenPattiHeadUi(Node ob, int seat)
    {
        (UiOb, UiId) = (ob, seat);
        ob.Name = seat.ToString(CultureInfo.InvariantCulture);
        mHeadImg = ob.Require<Image>("headImg");
        mTimeImg = ob.Require<Image>("timeImg");
        mBarImg = ob.Require<Image>("bar");
        mCoinRoot = ob.Require("coinRoot");
        mCoinNum = ob.Require<Label>("coinRoot/coinNum");
        mWatcher = ob.Require("watcher");
        mWin = ob.Require("state");
        mDark = ob.Require("dark");
        mName = ob.Require<Label>("name");
    }

    public int UiId { get; }

    public Node UiOb { get; }

    public Image mHeadImg { get; }

    public Image mTimeImg { get; }

    /// <summary>The dealer's mark.</summary>
    public Image mBarImg { get; }

    public Node mCoinRoot { get; }

    public Label mCoinNum { get; }

    public Node mWatcher { get; }

    /// <summary>The winner's mark.</summary>
    public Node mWin { get; }

    /// <summary>The shade over a packed player.</summary>
    public Node mDark { get; }

    public Label mName { get; }

    /// <summary>Hides the marks of the hand at this seat: result, shade, defeat, watcher and the side show's.</summary>
    public void HideMarks()
    {
        foreach (var path in (string[])["state", "dark", "TeenPatti_defeat", "watcher", "thanCardState/thanCardYes",
                     "thanCardState/thanCardNo", "thanCardState/think"])
        {
            UiOb.Require(path).Active = false;
        }
    }
}

/// <summary>Counts which role sits in each seat.</summary>
public interface ITeenPattiHeadCal
{
    void Calc();
}

/// <summary>Brings a head up to date; each refresher uses one of the two forms.</summary>
public interface ITeenPattiHeadFresh
{
    void fresh(ITeenPattiHeadUi? head);

    void fresh(ITeenPattiHeadUi? head, int type);
}

/// <summary>Fills the model's map of seats to roles around the own player.</summary>
public sealed class TeenPattiHeadCal : ITeenPattiHeadCal
{
    public void Calc()
    {
        if (TeenPattiDataUtil.mData is not { } data || data.mPlayers.GetPlayerById(data.mSelfId) is not { } own)
        {
            return;
        }

        data.mUiId2HeadId.Clear();
        data.mSelfPlayerPos = own.mPos;
        for (var seat = 0; seat < TeenPattiPlayer.SeatCount; seat++)
        {
            data.mUiId2HeadId[seat] = data.mPlayers.GetPlayerByPos(seat)?.RoleId;
        }
    }
}
