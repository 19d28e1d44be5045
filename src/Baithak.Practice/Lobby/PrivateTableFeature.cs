using gin.role;

namespace Baithak.Practice.Lobby;

/// <summary>What surrounds a private table: buying the time to host one, and inviting others to it.</summary>
public sealed class PrivateTableFeature(Realm realm) : Feature(realm)
{
    private const int Refused = 1;

    /// <summary>Offers 1 to 4 are the rows 10 to 13 of the price list.</summary>
    private const int FirstOfferKey = 10;

    // The client shows a refusal's text as it comes, so it is written in the player's language.
    private static readonly Written NoSuchOffer = new("That offer is not available.", "यह ऑफ़र उपलब्ध नहीं है।");
    private static readonly Written TooFewChips = new("You don't have enough chips.", "आपके पास पर्याप्त चिप्स नहीं हैं।");

    public override void Register(Routes routes)
    {
        routes.On<BuyPrivateRoomTime>(eMsgId.CMD_C2S_ROLE_BUY_PRIVATE_ROOM_TIME, (player, request, order) =>
        {
            var result = BuyTime(player, order.id);
            request.Reply(eMsgId.CMD_S2C_ROLE_BUY_PRIVATE_ROOM_TIME, result);
            if (result.result == 0)
            {
                player.PushRecord();
            }
        });
        routes.On(eMsgId.CMD_C2S_ROLE_PRIVATE_GAME_PLAYER, (player, request) =>
            request.Reply(eMsgId.CMD_S2C_ROLE_PRIVATE_GAME_PLAYER, ProposeGuests(player)));
        routes.On<PrivateGameInvite>(eMsgId.CMD_C2S_ROLE_PRIVATE_GAME_INVTIE, (player, _, invite) => Invite(player, invite));
    }

    /// <summary>How long an invited bot thinks it over before it sits down.</summary>
    private static readonly TimeSpan BotsThought = TimeSpan.FromSeconds(2);

    private Social.FriendsFeature Friends => Realm.Feature<Social.FriendsFeature>();

    /// <summary>The people in the lobby and the bots that are, who have no seat and have not blocked the inviter.</summary>
    private IEnumerable<Player> Invitable(Player inviter) => Realm.Accounts.Online.Concat(Realm.Bots.Regulars.Where(Friends.IsOnline))
        .Where(guest => guest != inviter && guest.Seat is null)
        .Where(guest => !guest.Annex.blacklist.Contains(inviter.RoleId, StringComparison.Ordinal));

    /// <summary>The time is added to whatever is left. The player is told of the new balance after the reply.</summary>
    private BuyPrivateRoomTimeRet BuyTime(Player player, int offerId)
    {
        var offer = offerId is >= 1 and <= 4 ? Realm.Config["buy_private_chat"].Row(offerId - 1 + FirstOfferKey) : null;
        if (offer?.Int("diamond_demand") is not int price || offer.Int("time") is not int seconds)
        {
            return new() { result = Refused, msg = NoSuchOffer.For(player) };
        }

        if (player.Balances.Chips < price)
        {
            return new() { result = Refused, msg = TooFewChips.For(player) };
        }

        player.Record.room_time = int.CreateSaturating(Math.Max(player.Record.room_time, Realm.Now.ToUnixTimeSeconds()) + seconds);
        Realm.Ledger.TrySettleQuietly("room time", new Posting(player, Currency.Chips, -price));
        return new() { endTime = player.Record.room_time };
    }

    private PrivateGamePlayerResp ProposeGuests(Player player)
    {
        var proposal = new PrivateGamePlayerResp();
        proposal.list.AddRange(Invitable(player).Select(guest => new RetRoleInfo
        {
            baseInfo = new() { role = guest.RoleId, headInfo = guest.ToHead(), exp = (int)guest.Record.exp, gold = guest.Balances.Chips },
        }));
        return proposal;
    }

    /// <summary>An invitation is to the inviter's own table, whatever the request says of it.</summary>
    private void Invite(Player inviter, PrivateGameInvite invite)
    {
        if (inviter.Seat?.Table is not { IsPrivate: true } table)
        {
            return;
        }

        var notice = new PrivateGameInviteNotify { game_id = table.Id, host_info = inviter.ToPublicInfo(), game_detail = table.Describe() };
        foreach (var guest in Invitable(inviter).Where(guest => invite.friend_role_id.Contains(guest.RoleId)))
        {
            if (guest.IsBot)
            {
                Realm.Queue.After(BotsThought, () => table.SeatGuest(guest));
            }
            else
            {
                guest.Push(eMsgId.CMD_S2C_ROLE_RRIVATE_GAME_NOTIFY, notice);
            }
        }
    }
}
