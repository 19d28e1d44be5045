using System.Globalization;
using gin.role;

namespace Baithak.Practice.Social;

/// <summary>
/// The mailbox: gifts and rewards to collect, notices, and letters between players. The client adds whatever mail it is sent to the
/// box it has, so the whole box goes only with the login, and afterwards each new mail alone.
/// </summary>
public sealed class MailFeature(Realm realm) : Feature(realm)
{
    private const int Sent = 0;
    private const int NoSuchReceiver = 1;
    private const int NothingWritten = 2;
    private const int RoleIdLength = 8;

    public override void Register(Routes routes)
    {
        Realm.PlayerCreated += OweWelcome;
        Realm.LanguageReported += Welcome;
        routes.LoginPush(eMsgId.CMD_C2S_ROLE_SET_COLLECT_MAIL, player => Message(player.State<Mailbox>().Mails));
        routes.On<GetColloeRewad>(eMsgId.CMD_C2S_ROLE_GET_DOLLOE_REWAD, Collect);
        routes.On(eMsgId.CMD_C2S_ROLE_GET_CLICK_COREWARD, CollectAll);
        routes.On<SendMailReq>(eMsgId.CMD_C2S_PLAYER_SEND_MAIL, Write);
    }

    /// <summary>Puts a mail in the player's box, and shows it to them at once if they are in the lobby.</summary>
    public StoredMail Deliver(Player player, string text)
    {
        var box = player.State<Mailbox>();
        var mail = new StoredMail(box.NextId++, text, Realm.Now.ToUnixTimeMilliseconds());
        box.Mails.Add(mail);
        Realm.Accounts.Save(player);
        player.Push(eMsgId.CMD_C2S_ROLE_SET_COLLECT_MAIL, Message([mail]));
        return mail;
    }

    /// <summary>Writes to a person whom experience has lifted to a level, with the level's chips attached.</summary>
    public void TellLevel(Player player, int level)
    {
        if (!player.IsBot)
        {
            var chips = Realm.Config.SingleValue("BASIC_GOLD_LEVEL_UP") + (Realm.Config["level"].Row(level)?.Int("gold_arg") ?? 0);
            var reward = MailFormat.Attachments(chips, 0);
            Deliver(player, MailFormat.Compose(MailFormat.LevelMail, reward, level.ToString(CultureInfo.InvariantCulture)));
        }
    }

    private static SetCollectMail Message(IEnumerable<StoredMail> mails)
    {
        var message = new SetCollectMail();
        message.Data.AddRange(mails.Select(mail => new CollcetMsg
        {
            id = mail.Id,
            annexs = new MailAnnexs { fomatText = mail.Text, times = mail.Times },
        }));
        return message;
    }

    private static void PushMoney(Player player) =>
        player.Push(eMsgId.CMD_S2C_ROLE_UPDATE_MONEY, new UpdatePlayerMoney { gold = player.Balances.Chips, gem = player.Balances.Gems });

    /// <summary>The welcome waits for the language that the client reports after its first role login, so as to be written in it.</summary>
    private void OweWelcome(Player player)
    {
        if (!player.IsBot)
        {
            player.State<Mailbox>().WelcomeOwed = true;
        }
    }

    private void Welcome(Player player)
    {
        var box = player.State<Mailbox>();
        if (box.WelcomeOwed)
        {
            box.WelcomeOwed = false;
            Deliver(player, WelcomeMail.Compose(player));
        }
    }

    /// <summary>
    /// Pays what the mails carry and takes them out of the box, in one settlement. What meets a balance at its 32-bit top is not paid,
    /// and <paramref name="paid"/> says what was; mail that would pay nothing at all stays in the box.
    /// </summary>
    private bool TryEmpty(Player player, IReadOnlyCollection<StoredMail> mails, out (long Chips, long Gems) paid)
    {
        var carried = (Chips: mails.Sum(mail => MailFormat.Sum(mail.Text).Chips), Gems: mails.Sum(mail => MailFormat.Sum(mail.Text).Gems));
        var (box, before) = (player.State<Mailbox>(), player.Balances);
        box.Mails.RemoveAll(mails.Contains);
        var postings = (Posting[])[new(player, Purse.Chips, carried.Chips), new(player, Purse.Deposits, carried.Gems)];
        if (Realm.Ledger.TrySettleQuietly("mail", postings))
        {
            paid = (player.Balances.Chips - before.Chips, player.Balances.Gems - before.Gems);
            PushMoney(player);
            return true;
        }

        // They go back where they were: the box is sent at the next login oldest first, which the client lists in that order.
        paid = (0, 0);
        box.Mails.AddRange(mails);
        box.Mails.Sort((one, other) => one.Id.CompareTo(other.Id));
        return false;
    }

    private void Collect(Player player, Request request, GetColloeRewad order)
    {
        var mail = player.State<Mailbox>().Mails.Find(mail => mail.Id == order.mailId);
        var isDone = mail is not null && TryEmpty(player, [mail], out _);
        request.Reply(eMsgId.CMD_S2C_ROLE_RET_DOLLOE_REWAD, new RetColloeRewad { success = isDone });
    }

    private void CollectAll(Player player, Request request)
    {
        var mails = player.State<Mailbox>().Mails.ToList();
        if (mails.Count == 0 || !TryEmpty(player, mails, out var paid))
        {
            request.Reply(eMsgId.CMD_S2C_ROLE_RET_CLICK_COREWARD, new RetClickCoreward { success = false });
            return;
        }

        request.Reply(eMsgId.CMD_S2C_ROLE_RET_CLICK_COREWARD, new RetClickCoreward
        {
            success = true,
            chipReward = (int)Math.Min(paid.Chips, int.MaxValue),
            gemReward = (int)Math.Min(paid.Gems, int.MaxValue),
        });
    }

    private void Write(Player player, Request request, SendMailReq letter)
    {
        var receiver = letter.receiverRole is { Length: RoleIdLength } id && id != player.RoleId ? Realm.Accounts.Find(id) : null;
        var result = (receiver, letter.mailMsg) switch
        {
            (null, _) => NoSuchReceiver,
            (_, null or "") => NothingWritten,
            _ => Sent,
        };
        if (result == Sent)
        {
            Deliver(receiver!, MailFormat.FromPlayer(player, letter.mailMsg!));
        }

        request.Reply(eMsgId.CMD_S2C_PLAYER_SEND_MAIL, new SendMailRes { success = result });
    }
}
