using System.Text.Json;

namespace poke;

/// <summary>
/// What stands in for a web view: the practice server's own payment page drawn by the game, with the amount, Pay and Cancel. It
/// reports as a web view does. An address of any other site opens in the player's browser instead, through the one check of
/// web addresses, and the page then only says so.
/// </summary>
[BindsTo("ui/rivu_view", "Size_tr/webView/page")]
public sealed class PlayMoneyPage : Component
{
    /// <summary>The status of a page that loaded.</summary>
    public const int Loaded = 200;

    /// <summary>The error code of a page whose server could not be reached or refused it.</summary>
    public const int Unreachable = -2;

    private const string PayPath = "/pay";

    private WebRequest? _loading;
    private WebRequest? _paying;
    private string _url = "";

    public event Action<string>? PageStarted;

    public event Action<int, string>? PageFinished;

    public event Action<int, string>? PageError;

    /// <summary>The page asks to be closed; it closes when this answers yes.</summary>
    public event Func<bool>? ShouldClose;

    [Bind("*/amount_txt")] public Label amount_txt = null!;
    [Bind("*/bonus_txt")] public Label bonus_txt = null!;
    [Bind("*/status_txt")] public Label status_txt = null!;
    [Bind("*/payBtn_tr")] public Node payBtn_tr = null!;
    [Bind("*/cancelBtn_tr")] public Node cancelBtn_tr = null!;

    /// <summary>Whether an address is the practice server's own play-money page, which the game shows itself.</summary>
    public static bool IsPlayMoneyPage(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme == "http" && address.IsLoopback
        && address.AbsolutePath == PayPath;

    public void Load(string url)
    {
        Node.Bind(this);
        ButtonWarp.Get(payBtn_tr).SetClickFunc(Pay);
        ButtonWarp.Get(cancelBtn_tr).SetClickFunc(AskToClose);
        (amount_txt.Text, bonus_txt.Text) = ("", "");
        payBtn_tr.Active = false;
        _url = url;
        if (!IsPlayMoneyPage(url))
        {
            var page = new WebPage();
            page.Started += started => PageStarted?.Invoke(started);
            page.Failed += (code, message) => PageError?.Invoke(code, message);
            status_txt.Text = Localization.GetStr("RIVU_IN_BROWSER");
            page.Load(url);
            return;
        }

        status_txt.Text = Localization.GetStr("RIVU_LOADING");
        PageStarted?.Invoke(url);
        _loading = new WebRequest(url, timeout: TimeSpan.FromSeconds(15));
    }

    /// <summary>Drops what is under way; nothing is reported afterwards.</summary>
    public void Clean()
    {
        _loading?.Dispose();
        _paying?.Dispose();
        _loading = _paying = null;
    }

    protected override void OnUpdate()
    {
        if (_loading is { IsDone: true } loading)
        {
            _loading = null;
            OnLoaded(loading);
        }

        if (_paying is { IsDone: true } paying)
        {
            _paying = null;
            if (paying.Error is { } error)
            {
                PageError?.Invoke(Unreachable, error);
            }
            else
            {
                status_txt.Text = Localization.GetStr("RIVU_PAID");
                PageFinished?.Invoke(Loaded, _url);
            }
        }
    }

    protected override void OnDestroy() => Clean();

    private void OnLoaded(WebRequest loading)
    {
        if (loading.Error is { } error || !TryRead(loading.Text, out var amount, out var bonus))
        {
            PageError?.Invoke(Unreachable, loading.Error ?? "The payment page is unreadable.");
            return;
        }

        amount_txt.Text = RivuBundle.GetText((int)Math.Clamp(amount + bonus, 0, int.MaxValue));
        bonus_txt.Text = bonus > 0
            ? Localization.Format("RIVU_AMOUNT_WITH_BONUS", RivuBundle.GetText((int)amount), RivuBundle.GetText((int)bonus))
            : "";
        status_txt.Text = Localization.GetStr("RIVU_PLAY_MONEY");
        payBtn_tr.Active = true;
        PageFinished?.Invoke(Loaded, _url);
    }

    private static bool TryRead(string text, out long amount, out long bonus)
    {
        (amount, bonus) = (0, 0);
        try
        {
            using var page = JsonDocument.Parse(text);
            amount = page.RootElement.GetProperty("amount").GetInt64();
            bonus = page.RootElement.GetProperty("bonus").GetInt64();
            return amount > 0 && bonus >= 0;
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return false;
        }
    }

    private void Pay()
    {
        if (_paying is not null || !payBtn_tr.Active)
        {
            return;
        }

        payBtn_tr.Active = false;
        status_txt.Text = Localization.GetStr("RIVU_PAYING");
        _paying = new WebRequest(_url, new StringContent(""), timeout: TimeSpan.FromSeconds(15));
    }

    private void AskToClose() => ShouldClose?.Invoke();
}
