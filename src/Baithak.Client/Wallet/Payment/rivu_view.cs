using gin.common;

namespace poke;

/// <summary>
/// The payment page of a deposit, and the IFSC lookup site of the bank form. Leaving by Back tells the server which page the player
/// last reached; a credited deposit closes it.
/// </summary>
public sealed class rivu_view : UIBase, IMsg
{
    private const float ShowDelay = 0.05f;

    /// <summary>The address to open; every opener sets it first.</summary>
    public static string url = "";

    /// <summary>The title; while null, the usual one. The IFSC page sets it empty, and nothing sets it back.</summary>
    public static string? title;

    [Bind] public Node Back_tr = null!;
    [Bind("*/Size_tr")] public Node Size_tr = null!;
    [Bind] public Label title_txt = null!;
    [Bind("*/Size_tr/webView")] public Node webView = null!;

    private WebViewFunction mWeb_ = null!;
    private Tween? mTween_;
    private string lastUrl = "";

    /// <summary>The address of the most recent page start.</summary>
    public string LastUrl => lastUrl;

    public override void OnCreate()
    {
        base.OnCreate();
        title_txt.Text = title ?? Localization.GetStr("EMOJI_popup_1");
        lastUrl = "";
        mWeb_ = new WebViewFunction(url, webView.GetChild(0), Size_tr, CloseSelf, startAction: started => lastUrl = started);
        ButtonWarp.Get(Back_tr).SetClickFunc(OnBack);
        MsgMgr.Instance.Regist(eMsg.eFreshStoreWhenRechargeGem, this);
        mTween_ = Tween.Sequence().InsertCallback(ShowDelay, mWeb_.Show).OwnedBy(Node);
    }

    public override void OnRelease()
    {
        MsgMgr.Instance.UnRegist(eMsg.eFreshStoreWhenRechargeGem, this);
        mTween_?.Kill();
        mWeb_.Clean();
        base.OnRelease();
    }

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        UIManager.Instance.CloseView(nameof(rivu_view));
        return false;
    }

    private void OnBack()
    {
        if (lastUrl.Length > 0)
        {
            var report = new PaymentUrlInfo { url = lastUrl, annex = VersionUtil.versionAll };
            GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_PAYMENT_URL_INFO, report);
        }

        mWeb_.Clean();
        UIManager.Instance.CloseView(nameof(rivu_view));
    }
}
