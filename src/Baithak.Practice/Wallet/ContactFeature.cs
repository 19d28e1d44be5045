using System.Text.RegularExpressions;
using gin.role;

namespace Baithak.Practice.Wallet;

/// <summary>
/// The player's contact and payout details, which the wallet asks for before a deposit and a withdrawal. The server checks each field
/// as the client does, and never writes them to a log.
/// </summary>
public sealed partial class ContactFeature(Realm realm) : Feature(realm)
{
    private const int IfscLength = 11;

    /// <summary>What the form's holder-name input holds; a longer name is cut there, and so here.</summary>
    public const int HolderNameLength = 30;

    /// <summary>The longest address that mail can be sent to; the form's input has no limit of its own.</summary>
    public const int MailLength = 254;

    public override void Register(Routes routes) => routes.On<ChangePhoneMail>(eMsgId.CMD_C2S_ROLE_CHANGE_PHONE_MAIL, Change);

    /// <summary>Whether a withdrawal has somewhere to go.</summary>
    public static bool HasPayoutDetails(Annex annex) =>
        annex.accountNum.Length > 0 && annex.phone.Length > 0 && annex.holderName.Length > 0 && annex.IFSCCode.Length > 0;

    /// <summary>The first field that is filled in wrongly; <see cref="ChangePhoneMailEnum.Default"/> when all are right.</summary>
    public static ChangePhoneMailEnum FirstFault(ChangePhoneMail change) => change switch
    {
        { phone: var phone } when !Phone().IsMatch(phone) => ChangePhoneMailEnum.Phone,
        { Mail: { Length: > 0 } mail } when mail.Length > MailLength || !Mail().IsMatch(mail) => ChangePhoneMailEnum.Mail,
        { accountNum: { Length: > 0 } account } when !Account().IsMatch(account) => ChangePhoneMailEnum.AccountNum,
        { holderName: var name } when !Name().IsMatch(name) => ChangePhoneMailEnum.HolderName,
        { IFSCCode: { Length: > 0 and not IfscLength } } => ChangePhoneMailEnum.IFSCCode,
        _ => ChangePhoneMailEnum.Default,
    };

    /// <summary>
    /// Each field is cut to what its input on the form holds before it is checked, as the form itself cuts what is typed or pasted:
    /// phone 10, account number 20, holder name 30 and IFSC code 11 characters.
    /// </summary>
    private void Change(Player player, Request request, ChangePhoneMail change)
    {
        change.phone = Cut(change.phone, 10);
        change.accountNum = Cut(change.accountNum, 20);
        change.holderName = Cut(change.holderName, HolderNameLength);
        change.IFSCCode = Cut(change.IFSCCode, IfscLength);
        var fault = FirstFault(change);
        if (fault == ChangePhoneMailEnum.Default)
        {
            var annex = player.Annex;
            annex.phone = change.phone;
            annex.mail = change.Mail is { Length: > 0 } mail ? mail : annex.mail;
            annex.holderName = change.holderName;
            annex.accountNum = change.accountNum;
            annex.IFSCCode = change.IFSCCode;
            Realm.Accounts.Save(player);
        }

        request.Reply(eMsgId.CMD_S2C_ROLE_CHANGE_PHONE_MAIL, new ChangePhoneMailRet { changeCode = fault });
    }

    private static string Cut(string? text, int length) => text is { Length: var count } && count > length ? text[..length] : text ?? "";

    [GeneratedRegex("^[0-9]{10}$")]
    private static partial Regex Phone();

    private const string MailLocal = @"[A-Za-z0-9!#$%&'*+/=?^_`{|}~-]+";
    private const string MailLabel = "[A-Za-z0-9]+(?:-[A-Za-z0-9]+)?";

    [GeneratedRegex("^" + MailLocal + @"(?:\." + MailLocal + ")*@(" + MailLabel + @"\.)+" + MailLabel + "$")]
    private static partial Regex Mail();

    [GeneratedRegex(@"^[0-9]{6,20}$")]
    private static partial Regex Account();

    [GeneratedRegex("^[a-zA-Z ]+$")]
    private static partial Regex Name();
}
