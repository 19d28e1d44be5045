using System.Globalization;
using gin.role;

namespace Baithak.Practice.Social;

/// <summary>Invite codes, the rating reward, the ways to reach customer service, and the testers' commands.</summary>
public sealed class ServiceFeature(Realm realm) : Feature(realm)
{
    /// <summary>The client's own package; links for other apps are sent too, and it must leave them out.</summary>
    public const string AppId = "in.baithak.game";

    private const int LongestRating = 512;

    /// <summary>By channel: online service, Facebook, YouTube, Telegram, the web site.</summary>
    private static readonly string[] Links =
    [
        "https://baithak.example/support/chat?lang={{en}}", "https://facebook.example/baithak", "https://youtube.example/@baithak",
        "https://telegram.example/baithak", "https://baithak.example",
    ];

    public override void Register(Routes routes)
    {
        Realm.Database.Execute(
            "CREATE TABLE IF NOT EXISTS ratings (time INTEGER NOT NULL, role_id TEXT NOT NULL, stars INTEGER NOT NULL, "
            + "text TEXT NOT NULL)");
        routes.LoginPush(eMsgId.CMD_S2C_CUSTOMER_LINKS, _ => CustomerLinks());
        routes.On(eMsgId.CMD_C2S_ROLE_GET_INVITATION_CODE, (player, request) =>
            request.Reply(eMsgId.CMD_S2C_ROLE_RET_INVATATION_CODE, new InvitationCodeReward { inviteRole = InviteCode(player) }));
        routes.On<C2SStar>(eMsgId.CMD_C2S_ROLE_STAR, Rate);
        routes.On<AddRoleInfo>(eMsgId.CMD_C2S_ROLE_CLINE_ADD_SOME, Grant);
    }

    /// <summary>Six letters and digits that follow from the role id, so that a code always names the same player.</summary>
    public static string InviteCode(Player player)
    {
        const string Alphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";
        var number = long.Parse(player.RoleId, CultureInfo.InvariantCulture) * 7_919 % 887_503_681;
        return string.Concat(Enumerable.Range(0, 6).Select(i => Alphabet[(int)(number >> (5 * i)) % Alphabet.Length]));
    }

    private static customerLinks CustomerLinks()
    {
        var links = new customerLinks();
        links.data.AddRange(Links.Select((url, channel) => new customerLink { packageName = AppId, platNo = channel, url = url }));
        links.data.Add(new customerLink { packageName = "in.baithak.other", platNo = 0, url = "https://other.example" });
        return links;
    }

    /// <summary>The first rating is paid for; the rest are refused.</summary>
    private void Rate(Player player, Request request, C2SStar rating)
    {
        if (player.Annex.comment || rating.star is < 1 or > 5 || player.Balances.RoomFor(Currency.Chips) == 0)
        {
            request.Refuse(eMsgId.CMD_S2C_ROLE_STAR, ServerError.BadParameter);
            return;
        }

        player.Annex.comment = true;
        Realm.Database.Execute(
            "INSERT INTO ratings VALUES ($1, $2, $3, substr($4, 1, $5))",
            Realm.Now.ToUnixTimeSeconds(), player.RoleId, rating.star, rating.msg ?? "", LongestRating);
        Realm.Ledger.Settle("rating", new Posting(player, Currency.Chips, Realm.Config.SingleValue("RATE_REWARD")));
        request.Reply(eMsgId.CMD_S2C_ROLE_STAR, new EmptyMessage());
    }

    /// <summary>Money and time for testers, only on a server that was started for development.</summary>
    private void Grant(Player player, Request request, AddRoleInfo grant)
    {
        if (!Realm.Options.DevelopmentCommands || grant.number < 0)
        {
            request.Refuse(eMsgId.CMD_S2C_RET_ROLE_CLINE_ADD_SOME, ServerError.BadParameter);
            return;
        }

        var paid = true;
        switch (grant.addType)
        {
            case 0:
                paid = Realm.Ledger.TrySettle("testing", new Posting(player, Currency.Chips, grant.number));
                break;
            case 1:
                paid = Realm.Ledger.TrySettle("testing", new Posting(player, Purse.Deposits, grant.number));
                break;
            case 2:
                player.Record.exp += grant.number;
                break;
            case 3:
                var from = Math.Max(player.Record.room_time, Realm.Now.ToUnixTimeSeconds());
                player.Record.room_time = int.CreateSaturating(from + grant.number);
                break;
            default:
                paid = false;
                break;
        }

        if (!paid)
        {
            request.Refuse(eMsgId.CMD_S2C_RET_ROLE_CLINE_ADD_SOME, ServerError.BadParameter);
            return;
        }

        Realm.Accounts.Save(player);
        player.PushRecord();
        request.Reply(eMsgId.CMD_S2C_RET_ROLE_CLINE_ADD_SOME, new EmptyMessage());
    }
}
