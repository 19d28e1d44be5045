/*
 * Builds a pop-up with a row of stars, a text field and a reward label, and sends the chosen
 * rating to the lobby. Creation wires the buttons and leaves OK disabled; a tap on a star stores
 * its count in mStar, repaints the row and enables OK. OK sends mStar with the text and closes the
 * view, while the close button and BackBefore close it without sending.
 */
using gin.role;

namespace poke;

/// <summary>The player rates the game with one to five stars and a few words, once for a reward. OK waits for a star.</summary>
public sealed class feedback_view : UIBase
{
    private const int Stars = 5;
    private static readonly Color mTranseCol_ = Color.White.WithAlpha(0);

    [Bind] public Node mask_tr = null!;
    [Bind("*/root_tr")] public Node root_tr = null!;
    [Bind("*/award_txt")] public Label award_txt = null!;
    [Bind("*/btnClose_tr")] public Node btnClose_tr = null!;
    [Bind("*/btnOk_tr")] public Node btnOk_tr = null!;
    [Bind("*/InputField_tr")] public InputField mInput_ = null!;
    [Bind("*/star_back{0}_tr", count: Stars, from: 1)] public Node[] starBacks = null!;
    [Bind("*/star{0}_img", count: Stars, from: 1)] public Image[] stars = null!;

    private ButtonWarp mOkBtn_ = null!;

    /// <summary>The stars chosen; 0 until one is tapped.</summary>
    public int mStar { get; private set; }

    public override ViewType GetViewType() => ViewType.Pop;

    public override bool IsFullScreenView() => false;

    public override void OnCreate()
    {
        base.OnCreate();
        var reward = NumberShow.GetShowNumber(singleValue.GetInt("RATE_REWARD"), showBM: true, showK: false);
        award_txt.Text = Localization.Format("LOBBY_STATS_4", reward);
        // The root starts at zero size because the tween only gives the end scale, 1, and grows
        // from wherever it is.
        root_tr.LocalScale = Vector3.Zero;
        SingleAnimation.Get(root_tr).ShowAni(root_tr.TweenScale(1, 0.3f).WithEase(Ease.OutBack).WithDelay(0.1f));
        ButtonWarp.Get(btnClose_tr, SoundId.None).SetClickFunc(CloseBtnOnClick);
        mOkBtn_ = ButtonWarp.Get(btnOk_tr).SetClickFunc(OkBtnOnClick);
        mOkBtn_.mDisableStr = "LOBBY_TIPS_1";
        mOkBtn_.SetBtnState(eBtnState.eDisable);
        for (var i = 0; i < Stars; i++)
        {
            // Each closure needs its own copy: the turns of a for loop share i, which ends at 5,
            // so i + 1 read at the tap would be 6 for each star.
            var count = i + 1;
            ButtonWarp.Get(starBacks[i]).SetClickFunc(() => StarsOnClick(count));
            stars[i].Color = mTranseCol_;
        }
    }

    public override void BackBefore() => CloseBtnOnClick();

    public void StarsOnClick(int count)
    {
        mStar = count;
        for (var i = 0; i < Stars; i++)
        {
            // A tap on the third star passes 3, so indices 0 to 2 turn white and 3 and 4 go clear;
            // a later, lower tap takes stars away again.
            stars[i].Color = i < count ? Color.White : mTranseCol_;
        }

        mOkBtn_.SetBtnState(eBtnState.eNormal);
    }

    public void OkBtnOnClick()
    {
        // A null text goes out as an empty string, and the view closes without waiting for a
        // reply.
        GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_ROLE_STAR, new C2SStar { star = mStar, msg = mInput_.Text ?? "" });
        UIManager.Instance.CloseView(nameof(feedback_view), this);
    }

    public void CloseBtnOnClick()
    {
        AudioMgr.Instance.PlayOneShot(SoundId.Button);
        UIManager.Instance.CloseView(nameof(feedback_view), this);
    }
}
