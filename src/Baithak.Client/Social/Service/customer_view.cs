using gin.role;

namespace poke;

/// <summary>
/// Customer service, upright like the wallet: online service, Facebook, YouTube and Telegram open their links from the server, and the
/// web site's address is copied. A channel without a link does nothing.
/// </summary>
public sealed class customer_view : UIBase, IMsg
{
    private const int OnlineService = 0;
    private const int Facebook = 1;
    private const int YouTube = 2;
    private const int Telegram = 3;
    private const int Website = 4;

    [Bind("*/Back_tr")] public Node Back_tr = null!;
    [Bind("*/onlineServiceBtn_tr")] public Node onlineServiceBtn_tr = null!;
    [Bind("*/fbBtn_tr")] public Node fbBtn_tr = null!;
    [Bind("*/youtubeBtn_tr")] public Node youtubeBtn_tr = null!;
    [Bind("*/tgBtn_tr")] public Node tgBtn_tr = null!;
    [Bind("*/websiteBtn_tr")] public Node websiteBtn_tr = null!;
    [Bind("*/website_txt")] public Label website_txt = null!;
    [Bind("*/rateBtn_tr")] public Node rateBtn_tr = null!;

    /// <summary>Whether the screen was opened from an upright one, which it leaves upright.</summary>
    public static bool isPortrait { get; private set; }

    /// <param name="isPortrait">Whether the screen is upright already.</param>
    public static void Open(bool isPortrait)
    {
        customer_view.isPortrait = isPortrait;
        if (isPortrait)
        {
            UIManager.Instance.OpenView(nameof(customer_view));
        }
        else
        {
            ScreenOriUtil.OriChangeDownDoAc(eOri.ePort, () => UIManager.Instance.OpenView(nameof(customer_view)));
        }
    }

    /// <summary>The first link of the channel; none while the server has sent no links.</summary>
    public static customerLink? LinkOf(int channel) => GameLobby.Instance.customerCfg?.data.Find(link => link.platNo == channel);

    public override void OnCreate()
    {
        base.OnCreate();
        ButtonWarp.Get(Back_tr, SoundId.Close).SetClickFunc(OnClose);
        ButtonWarp.Get(onlineServiceBtn_tr).SetClickFunc(() => OpenLink(OnlineService));
        ButtonWarp.Get(fbBtn_tr).SetClickFunc(() => OpenLink(Facebook));
        ButtonWarp.Get(youtubeBtn_tr).SetClickFunc(() => OpenLink(YouTube));
        ButtonWarp.Get(tgBtn_tr).SetClickFunc(() => OpenLink(Telegram));
        ButtonWarp.Get(websiteBtn_tr).SetClickFunc(OnWebsite);
        ButtonWarp.Get(rateBtn_tr).SetClickFunc(() => UIManager.Instance.OpenView(nameof(feedback_view)));
        ShowWebsite();
    }

    /// <summary>The rating pays once, so its row goes once the player has been paid.</summary>
    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        rateBtn_tr.Active = GameLobby.Instance.Player.annexs?.comment != true;
    }

    public override void BackBefore() => OnClose();

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        if (ms == eMsg.UpdateCustomerCfg)
        {
            ShowWebsite();
        }

        return false;
    }

    public void OnClose()
    {
        UIManager.Instance.CloseView(nameof(customer_view));
        if (!isPortrait)
        {
            ScreenOriUtil.OriChangeDownDoAc(eOri.eHori, () => { });
        }
    }

    /// <summary>
    /// The page opens outside the game, so a toast says where it went; one that cannot be opened leaves its address on the
    /// clipboard for the player to take to a browser.
    /// </summary>
    private static void OpenLink(int channel)
    {
        if (LinkOf(channel)?.url is not { } url)
        {
            return;
        }

        var address = SupportLinks.Unformat(url);
        if (Device.OpenUrl(address))
        {
            TipsMessage.OpenKey("REAL_CUSTOMER_OPENED");
        }
        else
        {
            AndroidUtil.Instance.CopyStr(address);
            TipsMessage.OpenKey("REAL_CUSTOMER_NOT_OPENED");
        }
    }

    private static void OnWebsite()
    {
        if (LinkOf(Website)?.url is { } url)
        {
            AndroidUtil.Instance.CopyStr(url);
            TipsMessage.OpenKey("REAL_CUSTOMER_11");
        }
    }

    private void ShowWebsite()
    {
        if (LinkOf(Website)?.url is { } url)
        {
            website_txt.Text = url;
        }
    }
}
