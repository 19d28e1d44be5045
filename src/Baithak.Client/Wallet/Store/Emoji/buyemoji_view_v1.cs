namespace poke;

/// <summary>Asks before a paid animated emoji is sent, until the player ticks that it need not ask again.</summary>
public sealed class buyemoji_view_v1 : UIBase
{
    public const string WARNEMOJICOST = "emojiCostWarn";

    [Bind] public Node mask_tr = null!;
    [Bind] public Node Root_tr = null!;
    [Bind("*/Root_tr/btnClose_tr")] public Node btnClose_tr = null!;
    [Bind("*/Root_tr/ok_img")] public Node ok_img = null!;
    [Bind("*/Root_tr/warnMsg_txt")] public Label warnMsg_txt = null!;
    [Bind("*/Root_tr/toggle_img")] public Node toggle_img = null!;
    [Bind("*/Root_tr/toggle_img/toggleicon_img")] public Node toggleicon_img = null!;

    private bool mDonotWarnNextTime_;

    /// <summary>The emoji whose cost is asked about. The pop-up does not read it.</summary>
    public static int mSelectEmoji { get; set; }

    /// <summary>What a confirmation runs; it is forgotten when the pop-up goes.</summary>
    public static Action? mOkConfirmAction { get; set; }

    public static string mWarnMsg { get; set; } = "";

    public static bool IsShowEmojiCost() => !(Prefs.HasKey(WARNEMOJICOST) && Prefs.GetInt(WARNEMOJICOST) == 1);

    /// <summary>The cost message of an emoji, as the table's chat panel words it: its price is an amount of gems.</summary>
    public static string CostMessage(int emoji) =>
        Localization.Format("EMOJI_popup_2", RivuBundle.GetText(XLuaMgr.Instance.animation_emoji.GetInt(emoji, "gem")));

    public override ViewType GetViewType() => ViewType.Pop;

    public override void OnCreate()
    {
        base.OnCreate();
        ButtonWarp.Get(mask_tr, SoundId.None).SetClickFunc(Close);
        ButtonWarp.Get(btnClose_tr).SetClickFunc(Close);
        ButtonWarp.Get(ok_img).SetClickFunc(ConfirmBtnClick);
        ButtonWarp.Get(toggle_img).SetClickFunc(() => toggleicon_img.Active = mDonotWarnNextTime_ = !mDonotWarnNextTime_);
        warnMsg_txt.Text = mWarnMsg;
        toggleicon_img.Active = mDonotWarnNextTime_;
        Root_tr.LocalScale = Vector3.Zero;
        Root_tr.TweenScale(1, 0.3f).WithDelay(0.1f).WithEase(Ease.OutBack);
    }

    public override void OnRelease()
    {
        mOkConfirmAction = null;
        base.OnRelease();
    }

    private void ConfirmBtnClick()
    {
        if (mDonotWarnNextTime_)
        {
            Prefs.SetInt(WARNEMOJICOST, 1);
        }

        mOkConfirmAction?.Invoke();
        Close();
    }

    private void Close() => UIManager.Instance.CloseView(nameof(buyemoji_view_v1), this);
}
