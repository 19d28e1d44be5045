using System.Globalization;
using System.Text;
using gin.role;

namespace Baithak.Practice.Social;

/// <summary>
/// The mailbox: gifts and rewards to collect, notices, and letters between players. The client adds whatever mail it is sent to the
/// box it has, so the whole box goes only with the login, and afterwards each new mail alone.
/// </summary>
/// <remarks>
/// Each mail is a row of its own, so a letter costs one insert and a collect one delete. A player's letter is cut to what the
/// write-mail form holds, writers and addressees have a share of letters a minute, and a box keeps <see cref="BoxSize"/> mails:
/// beyond that the oldest without attachments make room, players' letters first. Nothing that carries chips or gems is dropped.
/// </remarks>
public sealed class MailFeature(Realm realm) : Feature(realm)
{
    /// <summary>Characters of a letter, as many as the write-mail form's input takes.</summary>
    public const int LongestLetter = 200;

    public const int BoxSize = 100;

    /// <summary>Bytes of mail text in one push of the box; the client reads frames of up to 16 MiB.</summary>
    internal const int PushBudget = 1 << 20;

    private const int Sent = 0;
    private const int NoSuchReceiver = 1;
    private const int NothingWritten = 2;
    private const int TooMany = 3;
    private const int RoleIdLength = 8;

    /// <summary>What a mail costs in a push beside its text: its id, its time and the fields' tags.</summary>
    private const int MailOverhead = 32;

    private readonly LetterQuota _quota = new(() => realm.Now);

    public override void Register(Routes routes)
    {
        Realm.Database.Execute("""
            CREATE TABLE IF NOT EXISTS mails (
                id INTEGER PRIMARY KEY AUTOINCREMENT, role_id TEXT NOT NULL, text TEXT NOT NULL, times INTEGER NOT NULL,
                is_letter INTEGER NOT NULL, is_attached INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS mails_by_box ON mails (role_id, is_attached, is_letter, id);
            """);
        Realm.PlayerCreated += OweWelcome;
        Realm.LanguageReported += Welcome;
        routes.LoginPushInParts(eMsgId.CMD_C2S_ROLE_SET_COLLECT_MAIL, player => Parts(Mails(player)).Select(Message));
        routes.On<GetColloeRewad>(eMsgId.CMD_C2S_ROLE_GET_DOLLOE_REWAD, Collect);
        routes.On(eMsgId.CMD_C2S_ROLE_GET_CLICK_COREWARD, CollectAll);
        routes.On<SendMailReq>(eMsgId.CMD_C2S_PLAYER_SEND_MAIL, Write);
    }

    /// <summary>The player's box, oldest first.</summary>
    public IReadOnlyList<StoredMail> Mails(Player player)
    {
        MoveUnmoved(player);
        return Realm.Database.Query(
            "SELECT id, text, times FROM mails WHERE role_id = $1 ORDER BY id",
            row => new StoredMail(row.GetInt64(0), row.GetString(1), row.GetInt64(2)),
            player.RoleId);
    }

    /// <summary>Puts a mail in the player's box, and shows it to them at once if they are in the lobby.</summary>
    public StoredMail Deliver(Player player, string text)
    {
        MoveUnmoved(player);
        var mail = Store(player, text, Realm.Now.ToUnixTimeMilliseconds());
        MakeRoom(player);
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

    /// <summary>The box in pushes that the client can read, each of them appended to the list it has.</summary>
    private static IEnumerable<List<StoredMail>> Parts(IReadOnlyList<StoredMail> mails)
    {
        var (part, size) = (new List<StoredMail>(), 0);
        foreach (var mail in mails)
        {
            var cost = MailOverhead + Encoding.UTF8.GetByteCount(mail.Text);
            if (part.Count > 0 && size + cost > PushBudget)
            {
                yield return part;
                (part, size) = ([], 0);
            }

            part.Add(mail);
            size += cost;
        }

        yield return part;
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
            Realm.Database.InTransaction(() =>
            {
                box.WelcomeOwed = false;
                Realm.Accounts.Save(player);
                Deliver(player, WelcomeMail.Compose(player));
            });
        }
    }

    /// <summary>
    /// Pays what the mails carry and takes them out of the box, in one settlement. What meets a balance at its 32-bit top is not paid,
    /// and <paramref name="paid"/> says what was; mail that would pay nothing at all stays in the box.
    /// </summary>
    private bool TryEmpty(Player player, IReadOnlyCollection<StoredMail> mails, out (long Chips, long Gems) paid)
    {
        var carried = (Chips: mails.Sum(mail => MailFormat.Sum(mail.Text).Chips), Gems: mails.Sum(mail => MailFormat.Sum(mail.Text).Gems));
        var before = player.Balances;
        var postings = (Posting[])[new(player, Purse.Chips, carried.Chips), new(player, Purse.Deposits, carried.Gems)];
        var isPaid = false;
        Realm.Database.InTransaction(() =>
        {
            isPaid = Realm.Ledger.TrySettleQuietly("mail", postings);
            foreach (var mail in isPaid ? mails : [])
            {
                Realm.Database.Execute("DELETE FROM mails WHERE id = $1 AND role_id = $2", mail.Id, player.RoleId);
            }
        });
        paid = isPaid ? (player.Balances.Chips - before.Chips, player.Balances.Gems - before.Gems) : (0, 0);
        if (isPaid)
        {
            PushMoney(player);
        }

        return isPaid;
    }

    private void Collect(Player player, Request request, GetColloeRewad order)
    {
        var mail = Mails(player).FirstOrDefault(mail => mail.Id == order.mailId);
        var isDone = mail is not null && TryEmpty(player, [mail], out _);
        request.Reply(eMsgId.CMD_S2C_ROLE_RET_DOLLOE_REWAD, new RetColloeRewad { success = isDone });
    }

    private void CollectAll(Player player, Request request)
    {
        var mails = Mails(player);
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
            _ when !_quota.TryTake(player.RoleId, receiver.RoleId) => TooMany,
            _ => Sent,
        };
        if (result == Sent)
        {
            var text = string.Concat(letter.mailMsg!.EnumerateRunes().Take(LongestLetter));
            Deliver(receiver!, MailFormat.FromPlayer(player, text));
        }

        request.Reply(eMsgId.CMD_S2C_PLAYER_SEND_MAIL, new SendMailRes { success = result });
    }

    private StoredMail Store(Player player, string text, long times)
    {
        var id = Realm.Database.Number(
            "INSERT INTO mails (role_id, text, times, is_letter, is_attached) VALUES ($1, $2, $3, $4, $5) RETURNING id",
            player.RoleId, text, times, MailFormat.TypeOf(text) == MailFormat.PlayerMail, MailFormat.Sum(text) != (0, 0));
        return new StoredMail(id, text, times);
    }

    /// <summary>Keeps the box to its size, unless what is over it all carries something.</summary>
    private void MakeRoom(Player player) => Realm.Database.Execute(
        """
        DELETE FROM mails WHERE id IN (
            SELECT id FROM mails WHERE role_id = $1 AND is_attached = 0 ORDER BY is_letter DESC, id
            LIMIT max(0, (SELECT count(*) FROM mails WHERE role_id = $1) - $2))
        """,
        player.RoleId, BoxSize);

    /// <summary>Gives the mail that an older server kept with the player's data rows of its own, in the order it had.</summary>
    private void MoveUnmoved(Player player)
    {
        if (player.State<Mailbox>() is not { Unmoved: { } unmoved } box)
        {
            return;
        }

        Realm.Database.InTransaction(() =>
        {
            unmoved.ForEach(mail => Store(player, mail.Text, mail.Times));
            box.Unmoved = null;
            Realm.Database.OnRollback(() => box.Unmoved = unmoved);
            Realm.Accounts.Save(player);
        });
    }
}
