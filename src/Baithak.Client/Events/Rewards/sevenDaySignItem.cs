/*
 * Shows one day of the week by comparing its own number with the number of the day due, both
 * counted from 1. InitData binds the nodes, stores the state, places the cell under its parent and
 * draws it; RefreshData replaces the state and draws again, so it needs InitData to have run. All
 * drawing is in UpdateShow.
 */
using System.Globalization;

namespace poke;

/// <summary>
/// A day's cell of the sign-in week in chips, from <c>sevendays_reward</c>, for scripts: the week's pop-up fills its own cells. The
/// cell of the day due is lit and turns its glow; the days collected bear the mark.
/// </summary>
[BindsTo("ui/sevenDayDaily_view", "ViewNode_tr/signPartNode/bar_darkbrown2/Viewport/Content_tr/item")]
public sealed class sevenDaySignItem : Component
{
    [Bind("itemBg_img")] public Image bgImage = null!;
    [Bind("light_img")] public Image lightImage = null!;
    [Bind("dayTxt")] public Label dayTxt = null!;
    [Bind("rewards_txt")] public Label rewardTxt = null!;
    [Bind("gold_icon")] public Image coinsImage = null!;
    [Bind("signed_img")] public Node signedImage = null!;
    [Bind("gainedBg")] public Node maskImage = null!;
    [Bind("frame_img")] public Node frameImage = null!;

    /// <summary>The day due, from 1.</summary>
    public int mCurShouldGainDayIndex { get; private set; }

    public bool mCurDaySigned { get; private set; }

    /// <summary>This cell's day, from 1.</summary>
    public int selfIndex { get; private set; }

    public void BindCom() => Node.Bind(this);

    public void InitData(Node parent, int index, int shouldIndex, bool nowDaySigned)
    {
        BindCom();
        Node.Name = "Item_" + index.ToString(CultureInfo.InvariantCulture);
        // The index counts from 0 but shouldIndex from 1, so the cell's number is raised by one to
        // make them comparable.
        selfIndex = index + 1;
        (mCurShouldGainDayIndex, mCurDaySigned) = (shouldIndex, nowDaySigned);
        Node.SetParent(parent, keepWorldPose: false);
        (Node.LocalPosition, Node.LocalScale, Node.LocalRotation) = (Vector3.Zero, Vector3.One, Quaternion.Identity);
        UpdateShow();
    }

    public void RefreshData(int shouldIndex, bool nowDaySigned)
    {
        (mCurShouldGainDayIndex, mCurDaySigned) = (shouldIndex, nowDaySigned);
        UpdateShow();
    }

    public void SetFrameShow(bool show) => frameImage.Active = show;

    public void Release() => Node.Destroy();

    public void UpdateShow()
    {
        var (s, d) = (selfIndex, mCurShouldGainDayIndex);
        // With day 3 due, cells 1 to 3 get sign_bg3, cell 4 sign_bg4 and later ones sign_bg2.
        var background = s <= d ? "sign_bg3" : s == d + 1 ? "sign_bg4" : "sign_bg2";
        bgImage.Picture = AssetManager.Load<Picture>($"Assets/client_res/ui_atlas/sevensign/{background}.asset");
        // Once today is signed the light moves on: with day 3 due it is cell 3 before and cell 4
        // after.
        var lit = s == (mCurDaySigned ? d + 1 : d);
        maskImage.Active = !lit;
        lightImage.Node.Active = lit;
        if (lit)
        {
            // A full turn at constant speed ends where it began, so the loop shows no jump.
            var turn = lightImage.Node.TweenTurnBy(new Vector3(0, 0, -360), 3).WithEase(Ease.Linear).Loop();
            SingleAnimation.Get(lightImage.Node).ShowAni(turn);
        }

        // With day 3 due, cells 1 and 2 bear the mark, and cell 3 joins them once signed.
        signedImage.Active = mCurDaySigned ? s <= d : s < d;
        dayTxt.Text = Localization.Format("DAY_BON_03", s);
        rewardTxt.Text = "+" + NumberShow.GetShowNumber(XLuaMgr.Instance.sevendays_reward.GetInt(s, "reward"));
        coinsImage.Picture = AssetManager.Load<Picture>($"Assets/client_res/ui_atlas/sevensign/sign_gold{s}.asset");
        coinsImage.SetNativeSize();
    }
}
