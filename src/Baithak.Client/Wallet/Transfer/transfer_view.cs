using System.Globalization;
using gin.role;

namespace poke;

/// <summary>Sends gems to another player: the amount is checked against the minimum, the fee on top and the balance.</summary>
public sealed class transfer_view : UIBase
{
    // The fee line is the one warning that lets the transfer go; its colour tells it apart.
    private const string FeeLine = "<color=#7FD8F0>{0}</color>";

    [Bind] public Node back_tr = null!;
    [Bind("*/okay_tr")] public Node okay_tr = null!;
    [Bind("*/close_tr")] public Node close_tr = null!;
    [Bind("*/id/Image (4)/id_tr")] public InputField idInput = null!;
    [Bind("*/id/Image (4)/idWarn_txt")] public Label idWarn_txt = null!;
    [Bind("*/amount_txt")] public Label amount_txt = null!;
    [Bind("*/amount_txt/Image (4)/amount_tr")] public InputField amountInput = null!;
    [Bind("*/amount_txt/Image (4)/amountWarn_txt")] public Label amountWarn_txt = null!;

    public override ViewType GetViewType() => ViewType.Pop;

    public override bool IsFullScreenView() => false;

    /// <summary>The amount's warning, or the fee line when it may be sent; null for a text that is no amount.</summary>
    /// <remarks>
    /// Worked in thousandths, as the server does: the fee is cut to a thousandth, so a total of exactly the balance passes, and an
    /// amount of any length is weighed against the balance.
    /// </remarks>
    public static string? AmountWarning(string text, CfgFileUpdate? config, long balance)
    {
        if (text.Length == 0)
        {
            return Localization.GetStr("REAL_TIPS_TRANSFER_2");
        }

        if (ThousandthsOf(text) is not { } amount)
        {
            return null;
        }

        var fee = decimal.Truncate(amount * (config?.transfer_fee ?? 0) / FeeScale);
        var total = amount + fee;
        var minimum = config?.transfer_min_amount ?? 0;
        return total > balance ? Localization.GetStr("REAL_TIPS_TRANSFER_4")
            : amount < minimum ? Localization.Format("REAL_TIPS_TRANSFER_3", minimum / Money.Rupee)
            : string.Format(FeeLine, Localization.Format("REAL_SHOW_TRANSFER_9", Cents(fee), Cents(total)));
    }

    /// <summary>The basis points of the whole amount.</summary>
    private const int FeeScale = 10_000;

    /// <summary>Digits with at most one point, cut to thousandths; one too long for a record counts as more than any balance.</summary>
    private static decimal? ThousandthsOf(string text)
    {
        var digits = text.Trim();
        if (digits.Length == 0 || digits.Count(c => c == '.') > 1 || !digits.All(c => char.IsAsciiDigit(c) || c == '.') || digits == ".")
        {
            return null;
        }

        return decimal.TryParse(digits, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var rupees)
            && rupees < long.MaxValue / Money.Rupee
                ? decimal.Truncate(rupees * Money.Rupee)
                : long.MaxValue;
    }

    private static string Cents(decimal thousandths) => (thousandths / Money.Rupee).ToString("0.00", CultureInfo.InvariantCulture);

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        if (args.ElementAtOrDefault(0) is { } receiver)
        {
            idInput.Text = receiver.ToString();
        }

        idInput.ContentType = ContentType.Integer;
        amountInput.ContentType = ContentType.Decimal;
        ButtonWarp.Get(okay_tr).SetClickFunc(Transfer);
        ButtonWarp.Get(back_tr, SoundId.Button).SetClickFunc(CloseSelf);
        ButtonWarp.Get(close_tr, SoundId.Button).SetClickFunc(CloseSelf);
        idInput.EndEdit += CheckId;
        amountInput.EndEdit += CheckAmount;
        amount_txt.Text = Localization.Format("REAL_SHOW_TRANSFER_3", (GameLobby.Instance.globalCfg?.transfer_min_amount ?? 0) / 1000f);
    }

    private void CheckId(string text) => idWarn_txt.Text = text.Length == 0 ? Localization.GetStr("REAL_TIPS_TRANSFER_1") : "";

    private void CheckAmount(string text)
    {
        // Anything but a number leaves the warning as it was, so nothing can be sent.
        if (AmountWarning(text, GameLobby.Instance.globalCfg, GameLobby.Instance.Player.gem) is { } warning)
        {
            amountWarn_txt.Text = warning;
        }
    }

    private void Transfer()
    {
        if (idInput.Text.Length == 0)
        {
            idWarn_txt.Text = Localization.GetStr("REAL_TIPS_TRANSFER_1");
        }
        else if (amountInput.Text.Length == 0)
        {
            amountWarn_txt.Text = Localization.GetStr("REAL_TIPS_TRANSFER_2");
        }
        else if (idWarn_txt.Text.Length == 0 && amountWarn_txt.Text.StartsWith("<color", StringComparison.Ordinal)
            && Money.TryParse(amountInput.Text, out var thousandths))
        {
            GameLobby.Instance.SendNetMsg(
                eMsgId.CMD_C2S_PLAYER_TRANSFER_PLAYER, new PlayerTransferReq { receiverRole = idInput.Text, gem = thousandths });
            CloseSelf();
        }
    }
}
