/*
 * Turns the packed text of a mail into a title, a body and an optional banner path. Of splits the
 * text with MailText, takes the type from field 0 and the values of field 2, and picks both texts
 * in one switch, with helpers for the longer bodies. The mailbox row calls it with isDetail false.
 * A text that cannot be built comes back as null, and the caller decides what to show then.
 */
using gin.role;

namespace poke;

/// <summary>What a mail shows in its row and in its detail, by its type. The two differ only where the detail has room for more.</summary>
public sealed record MailContent(string? Title, string? Content, string? Banner)
{
    /// <summary>Status 0 of a withdrawal means it went through; any other does not.</summary>
    private const string WithdrawalDone = "0";

    /// <summary>
    /// The number becomes part of the asset name, so 3 loads mail_banner3.asset. A type that is not
    /// listed gets a null banner.
    /// </summary>
    private static readonly Dictionary<eMailAnnexEnum, int> Banners = new()
    {
        [eMailAnnexEnum.eMAILTYPE_SEND_GOLD] = 1,
        [eMailAnnexEnum.eMAILTYPE_LEVEL] = 0,
        [eMailAnnexEnum.eMAILTYPE_INVITE_FRIEND] = 3,
        [eMailAnnexEnum.eMAILTYPE_GM_MAILS] = 1,
        [eMailAnnexEnum.eMAILTYPE_PRIX_REWARD] = 2,
        [eMailAnnexEnum.eMAILTYPE_RECALL_PLAYER] = 2,
        [eMailAnnexEnum.eMAILTYPE_SEASON_REWARD] = 5,
    };

    /// <param name="isDetail">The detail shows long texts whole, and the recall's amount from its attachment.</param>
    public static MailContent Of(CollcetMsg mail, bool isDetail)
    {
        // A mail without annexs reads as an empty text: one empty field, with "" for each index
        // beyond it, so the lookups below do not throw.
        var fields = MailText.Fields(mail.annexs?.fomatText);
        var type = MailText.TypeOf(fields);
        // For "t#*a#*1##x##500", F(1) is "a" and the values here are "1", "x" and "500", so V(2)
        // is "500". F reads whole fields, V the values inside field 2.
        var extra = MailText.Values(MailText.Field(fields, 2));
        var banner = type is { } known && Banners.TryGetValue(known, out var n)
            ? $"Assets/client_res/ui_atlas/mail/mail_banner{n}.asset"
            : null;
        // In a row, a text of 90 characters or more is cut to its first 90 with "..." added; the
        // detail keeps it whole.
        string Shown(string text) => isDetail ? text : MailText.Shorten(text);
        string F(int index) => MailText.Field(fields, index);
        string V(int index) => MailText.Value(extra, index);

        (string? Title, string? Content) texts = type switch
        {
            eMailAnnexEnum.eMAILTYPE_SEND_GOLD => (Key("EMAIL_grab_1"), GiftText(F(2), MailText.Values(F(1)))),
            eMailAnnexEnum.eMAILTYPE_LEVEL => (Format("EMAIL_level_1", F(2)), LevelText(F(2))),
            eMailAnnexEnum.eMAILTYPE_INVITE_FRIEND =>
                (Key("EMAIL_CG_entry_12"), Format(V(0) == "1" ? "EMAIL_CG_entry_13" : "EMAIL_CG_entry_14", V(1), Whole(V(2)))),
            eMailAnnexEnum.eMAILTYPE_GM_MAILS => (V(0), Shown(V(1))),
            eMailAnnexEnum.eMAILTYPE_PRIX_REWARD => (Key("EMAIL_PRIX_1"), PrixText(extra)),
            eMailAnnexEnum.eMAILTYPE_RECALL_PLAYER => (Key("EMAIL_OLD_PLAY_1"), RecallText(extra, MailText.Values(F(1)), isDetail)),
            eMailAnnexEnum.eMAILTYPE_SEASON_REWARD => (Key("EMAIL_SEASON_1"), Format("EMAIL_SEASON_2", F(3))),
            eMailAnnexEnum.eWINNINGGOALS_REWARD =>
                (Key("EMAIL_CG_entry_16"), Format("EMAIL_CG_entry_17", F(2), F(3), Key(F(4) == "0" ? "WG_CONTENT_12" : "JS_UI_10"))),
            eMailAnnexEnum.eWITHDRAWAL_INFO when V(0) == WithdrawalDone =>
                (Key("REAL_TIPS_WITHDRAW_02"), Shown(Format("REAL_TIPS_WITHDRAW_03", V(1)))),
            eMailAnnexEnum.eWITHDRAWAL_INFO => (Key("REAL_TIPS_WITHDRAW_04"), Shown(Format("REAL_TIPS_WITHDRAW_05", V(1), V(2)))),
            eMailAnnexEnum.eWITHDREFUND =>
                (Key("REAL_TIPS_WITHDRAW_07"), Format("REAL_TIPS_WITHDRAW_08", MailText.TwoDecimals(MailText.Number(V(0))))),
            eMailAnnexEnum.eAGENT_BIND_INFO => (Key("REAL_EMAIL_INVITE_1"), Format("REAL_EMAIL_INVITE_2", F(2))),
            eMailAnnexEnum.eAGENT_BEBIND_INFO => (Key("REAL_EMAIL_INVITE_3"), Format("REAL_EMAIL_INVITE_4", F(2))),
            eMailAnnexEnum.ePLAYER_SEND_MAIL => PlayerText(fields),
            _ => (null, null),
        };
        // A type without a case, or no type, arrives here with both texts null.
        return new MailContent(texts.Title, texts.Content, banner);
    }

    private static string Key(string key) => Localization.GetStr(key);

    /// <summary>
    /// Text that is not a whole number counts as 0.
    /// </summary>
    private static string Whole(string number) => MailText.Whole(MailText.Number(number));

    private static string Format(string key, params object?[] values) => Localization.Format(key, values);

    private static string? GiftText(string sender, string[] attachments)
    {
        // The mail holds only the sender's id, so the name has to come from the lobby's friend
        // list. For someone not on it, the body is null.
        if (GameLobby.Instance.GetFriendItemData(sender) is not { } friend)
        {
            CustomDebug.LogError("好友不存在");
            return null;
        }

        return Format("EMAIL_grab_2", friend.headInfo?.name, MailText.Whole(MailText.Number(MailText.Value(attachments, 0))));
    }

    private static string LevelText(string level)
    {
        var reached = (int)MailText.Number(level);
        // A level that the table does not hold gives a bonus of 0 and does not reach the lookup.
        var bonus = XLuaMgr.Instance.lvup_reward.ContainKey_int(reached) ? XLuaMgr.Instance.lvup_reward.GetInt(reached, "gold_arg") : 0;
        return Format("EMAIL_level_2", level, MailText.Whole(singleValue.GetInt("BASIC_GOLD_LEVEL_UP")), MailText.Whole(bonus));
    }

    /// <summary>Both the row and the detail pass all six values; the text uses those it names.</summary>
    private static string? PrixText(string[] values)
    {
        // Splitting an empty text gives one empty string, not an empty array, so this is how an
        // empty field looks. It is tested before the length so that it gets its own log message.
        if (values is [""])
        {
            CustomDebug.LogError("邮件消息空字符串");
            return null;
        }

        // Indexes up to 5 are read below.
        if (values.Length < 6)
        {
            CustomDebug.LogError("邮件消息字符串不合法");
            return null;
        }

        var (amount, rounds, won) = (MailText.Number(values[3]), MailText.Number(values[4]), MailText.Number(values[5]));
        // Rounds 10 and won 7 pass 7 and 3, the second being the rounds not won.
        return Format("EMAIL_PRIX_2", values[2], values[1], won, rounds - won, MailText.Whole(amount), values[0]);
    }

    private static string? RecallText(string[] values, string[] attachments, bool isDetail)
    {
        // The detail reads the amount from the attachments in field 1 and does not look at field 2
        // at all; the row takes it from the second value of field 2.
        if (isDetail)
        {
            return Format("EMAIL_OLD_PLAY_2", MailText.Whole(MailText.Number(MailText.Value(attachments, 0))));
        }

        if (values.Length != 2)
        {
            CustomDebug.LogError("邮件消息字符串不合法");
            return null;
        }

        // Any other first value gives "" and not null: collectGoldsItem writes an empty text into
        // its label, but leaves the label alone on null.
        return values[0] is "1" or "2" or "3" or "4" ? Format("EMAIL_OLD_PLAY_2", MailText.Whole(MailText.Number(values[1]))) : "";
    }

    private static (string, string) PlayerText(string[] fields)
    {
        // Works from all the fields, not from the values of field 2: a message containing "#*" is
        // spread over several fields and has to be joined again.
        var mail = MailText.PlayerParts(fields);
        return (Format("REAL_SHOW_MESSAGE_12", mail.Name, mail.Role), mail.Message);
    }
}
