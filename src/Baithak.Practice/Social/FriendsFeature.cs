using Baithak.Practice.Events;
using gin.role;

namespace Baithak.Practice.Social;

/// <summary>
/// Friends and rankings. A new account starts with a few of the regular bots as friends; some bots are in the lobby and some are not,
/// which <see cref="SetOnline"/> changes.
/// </summary>
public sealed class FriendsFeature(Realm realm) : Feature(realm)
{
    private const int Done = 0;
    private const int Refused = -1;
    private const int Online = 0;
    private const int Offline = 1;
    private const int RankedPlayers = 25;
    private const char BlackListSeparator = ';';

    /// <summary>How long a bot takes to answer a player who asks it for friendship.</summary>
    private static readonly TimeSpan BotsThought = TimeSpan.FromSeconds(2);

    /// <summary>How many of the regular bots a new account knows.</summary>
    private const int Acquaintances = 6;

    private readonly HashSet<string> _botsOnline = [];
    private bool _isLobbyFilled;

    public override void Register(Routes routes)
    {
        Realm.LoggingIn += Introduce;
        Realm.LoggedIn += player => TellFriends(player, online: true);
        Realm.LoggedOut += player => TellFriends(player, online: false);
        Realm.DayStarted += player => player.State<Friendships>().GiftedToday.Clear();
        routes.LoginPush(eMsgId.CMD_S2C_ROLE_RET_FRIEND_LIST, FriendList);
        routes.On(eMsgId.CMD_C2S_ROLE_GET_TOP_TWENTY_FIVE, SendRankings);
        routes.On<FriendRequest>(eMsgId.CMD_C2S_ROLE_GET_AGREE_ADD_FRIEND, (player, _, answer) => Agree(player, answer.fid));
        routes.On<FriendRequest>(eMsgId.CMD_C2S_ROLE_GET_DEL_QUERY_FRIEND, Refuse);
        routes.On<FriendRequest>(eMsgId.CMD_C2S_ROLE_GET_RECEIVE_FRIEND_REQUESTS, (player, _, ask) => AskFor(player, ask.fid));
        routes.On<FriendRequest>(eMsgId.CMD_C2S_ROLE_DELETE_FRIEND_REQ, Drop);
        routes.On<GetFriendGift>(eMsgId.CMD_C2S_ROLE_GET_FRIEND_GIFT, Give);
        routes.On(eMsgId.CMD_C2S_ROLE_BLACKDETAIL_INFO, DescribeBlackList);
        routes.On<RemoveBlackList>(eMsgId.CMD_C2S_ROLE_BLACKLIST_REMOVE, Unblock);
    }

    /// <summary>Whether the player is in the lobby: a person by their socket, a bot by <see cref="SetOnline"/>.</summary>
    public bool IsOnline(Player player)
    {
        FillTheLobby();
        return player.IsBot ? _botsOnline.Contains(player.RoleId) : player.IsOnline;
    }

    public bool AreFriends(Player one, Player other) => one.State<Friendships>().RoleIds.Contains(other.RoleId);

    /// <summary>Brings a bot into the lobby or takes it out, and tells its friends.</summary>
    public void SetOnline(Player bot, bool online)
    {
        FillTheLobby();
        if (online ? _botsOnline.Add(bot.RoleId) : _botsOnline.Remove(bot.RoleId))
        {
            TellFriends(bot, online);
        }
    }

    /// <summary>Asks the player, from the bot, to become friends. Asking again while the player has not answered changes nothing.</summary>
    public void Ask(Player bot, Player player)
    {
        var asked = player.State<Friendships>().AskedBy;
        if (AreFriends(bot, player) || asked.Contains(bot.RoleId))
        {
            return;
        }

        asked.Add(bot.RoleId);
        Realm.Accounts.Save(player);
        var request = new PushAddFriendQuery { role = bot.RoleId, headInfo = HeadOf(bot) };
        player.Push(eMsgId.CMD_S2C_ROLE_RET_RSP_FRIEND_REQUEST_STATUS, request);
    }

    /// <summary>
    /// A player asks another for friendship from the profile. A person is asked as a bot asks; a bot agrees after a moment's thought.
    /// Asking oneself, a friend, a stranger who has blocked the asker or nobody passes in silence.
    /// </summary>
    private void AskFor(Player asker, string? roleId)
    {
        if (Realm.Accounts.Find(roleId) is not { } other || other == asker || AreFriends(asker, other)
            || other.Annex.blacklist.Split(BlackListSeparator).Contains(asker.RoleId))
        {
            return;
        }

        if (!other.IsBot)
        {
            Ask(asker, other);
            return;
        }

        Realm.Queue.After(BotsThought, () =>
        {
            if (!AreFriends(asker, other))
            {
                Befriend(other, asker);
                asker.Push(eMsgId.CMD_S2C_ROLE_RET_FRIEND_FOR_AM_INFO, new RetAgreAddFriend { info = Describe(other, asker) });
            }
        });
    }

    /// <summary>A player ends a friendship from the profile; the other, if a person, is told as a bot's parting tells.</summary>
    private void Drop(Player player, Request request, FriendRequest order)
    {
        var other = Realm.Accounts.Find(order.fid);
        var parted = other is not null && Part(player, other);
        if (parted)
        {
            other!.Push(eMsgId.CMD_S2C_ROLE_DEL_FRIEND, new RetDelFriend { info = Describe(player, other) });
        }

        request.Reply(eMsgId.CMD_S2C_ROLE_DELETE_FRIEND_RETURN, new gin.common.FriendRequestStatus { success = parted ? Done : 1 });
    }

    /// <summary>Ends a friendship from the bot's side, and tells the player.</summary>
    public void Unfriend(Player bot, Player player)
    {
        if (Part(bot, player))
        {
            player.Push(eMsgId.CMD_S2C_ROLE_DEL_FRIEND, new RetDelFriend { info = Describe(bot) });
        }
    }

    /// <summary>Sends today's gift of chips from one friend to the other, as a mail.</summary>
    /// <returns>False if they are not friends, or the gift was sent today.</returns>
    public bool TryGive(Player giver, Player friend)
    {
        var gifted = giver.State<Friendships>().GiftedToday;
        if (!AreFriends(giver, friend) || gifted.Contains(friend.RoleId))
        {
            return false;
        }

        gifted.Add(friend.RoleId);
        Realm.Accounts.Save(giver);
        var chips = Realm.Config.SingleValue("NUM_SEND_GOLD");
        var gift = MailFormat.Compose(MailFormat.FriendsGift, MailFormat.Attachments(chips, 0), giver.RoleId);
        Realm.Feature<MailFeature>().Deliver(friend, gift);
        return true;
    }

    /// <summary>The record that the player's client shows of another player.</summary>
    public FriendList Describe(Player other, Player? viewer = null) => new()
    {
        role = other.RoleId,
        headInfo = HeadOf(other),
        exp = (int)other.Record.exp,
        gold = other.Balances.Chips,
        isSend = viewer?.State<Friendships>().GiftedToday.Contains(other.RoleId) ?? false,
        roomNum = other.Seat is { } seat ? (int)(seat.Table.Id % int.MaxValue) : 0,
        isOnLine = IsOnline(other) ? Online : Offline,
    };

    private RetFriendList FriendList(Player player)
    {
        var list = new RetFriendList();
        list.data.AddRange(FriendsOf(player));
        return list;
    }

    private static PlayerHeadInfo HeadOf(Player player)
    {
        var head = player.ToHead();
        head.level = LevelFeature.LevelOf(player.Record.exp);
        return head;
    }

    private static TopList Rank(Player player, long amount) =>
        new() { role = player.RoleId, headInfo = HeadOf(player), exp = (int)player.Record.exp, gold = amount };

    private List<FriendList> FriendsOf(Player player) =>
        [.. player.State<Friendships>().RoleIds.Select(Realm.Accounts.Find).OfType<Player>().Select(friend => Describe(friend, player))];

    /// <summary>A new account's company: the first regular bots.</summary>
    private void Introduce(Player player)
    {
        FillTheLobby();
        var friendships = player.State<Friendships>();
        if (player.IsBot || friendships.Introduced)
        {
            return;
        }

        friendships.Introduced = true;
        foreach (var bot in Realm.Bots.Regulars.Take(Acquaintances))
        {
            Befriend(bot, player);
        }
    }

    /// <summary>Two in three of the regular bots are in the lobby when the server starts.</summary>
    private void FillTheLobby()
    {
        if (_isLobbyFilled)
        {
            return;
        }

        _isLobbyFilled = true;
        var regulars = Realm.Bots.Regulars;
        for (var i = 0; i < regulars.Count; i++)
        {
            if (i % 3 != 2)
            {
                _botsOnline.Add(regulars[i].RoleId);
            }
        }
    }

    private void Befriend(Player one, Player other)
    {
        foreach (var (player, friend) in (ReadOnlySpan<(Player, Player)>)[(one, other), (other, one)])
        {
            var friendships = player.State<Friendships>();
            friendships.AskedBy.Remove(friend.RoleId);
            if (!friendships.RoleIds.Contains(friend.RoleId))
            {
                friendships.RoleIds.Add(friend.RoleId);
            }

            Realm.Accounts.Save(player);
        }
    }

    private bool Part(Player one, Player other)
    {
        var parted = one.State<Friendships>().RoleIds.Remove(other.RoleId) | other.State<Friendships>().RoleIds.Remove(one.RoleId);
        Realm.Accounts.Save(one);
        Realm.Accounts.Save(other);
        return parted;
    }

    private void TellFriends(Player player, bool online)
    {
        var news = new RetFriendOnLine { role = player.RoleId, success = online };
        foreach (var friend in player.State<Friendships>().RoleIds.Select(Realm.Accounts.Find).OfType<Player>())
        {
            friend.Push(eMsgId.CMD_S2C_ROLE_RET_FRIEND_ONLINE, news);
        }
    }

    /// <summary>The top list ranks by gems, today's best by the highest gem win and the friends by chips, each showing that.</summary>
    private void SendRankings(Player player, Request request)
    {
        var everyone = Realm.Accounts.All;
        var top = new TopTwentyFiveRsp();
        top.data.AddRange(everyone.OrderByDescending(other => other.Balances.Gems).Take(RankedPlayers)
            .Select(other => Rank(other, other.Balances.Gems)));
        request.Reply(eMsgId.CMD_S2C_ROLE_RET_TOP_TWENTY_FIVE, top);

        var today = new RetTopToday { times = Realm.SecondsLeftToday() };
        today.data.AddRange(everyone.Where(other => other.Record.winMax > 0).OrderByDescending(other => other.Record.winMax)
            .Take(RankedPlayers).Select(other => Rank(other, other.Record.winMax)));
        request.Reply(eMsgId.CMD_S2C_ROLE_RET_TOP_TODAY, today);

        var friends = new RetFriendRanking();
        friends.data.AddRange(FriendsOf(player).Append(Describe(player, player)).OrderByDescending(friend => friend.gold));
        request.Reply(eMsgId.CMD_S2C_ROLE_RET_FRIEND_RANKING, friends);
    }

    private void Agree(Player player, string asker)
    {
        if (!player.State<Friendships>().AskedBy.Contains(asker) || Realm.Accounts.Find(asker) is not { } friend)
        {
            return;
        }

        Befriend(friend, player);
        player.Push(eMsgId.CMD_S2C_ROLE_RET_AGREE_ADD_FRIEND, new RetAgreAddFriend { info = Describe(friend, player) });
        friend.Push(eMsgId.CMD_S2C_ROLE_RET_FRIEND_FOR_AM_INFO, new RetAgreAddFriend { info = Describe(player, friend) });
    }

    /// <summary>An answer to a request that was never made, or is answered already, passes in silence.</summary>
    private void Refuse(Player player, Request request, FriendRequest answer)
    {
        if (!player.State<Friendships>().AskedBy.Remove(answer.fid) || Realm.Accounts.Find(answer.fid) is not { } asker)
        {
            return;
        }

        Realm.Accounts.Save(player);
        request.Reply(eMsgId.CMD_S2C_ROLE_RET_DEL_QUERY_FRIEND, new RetDelQueryFriend { name = Describe(asker), success = true });
    }

    private void Give(Player player, Request request, GetFriendGift gift)
    {
        var isDone = Realm.Accounts.Find(gift.frole) is { } friend && TryGive(player, friend);
        request.Reply(eMsgId.CMD_S2C_ROLE_RET_FRIEND_GIFT, new RetFriendGift { success = isDone ? Done : 1, frole = gift.frole });
    }

    private void DescribeBlackList(Player player, Request request)
    {
        var list = new BlackLists();
        list.players.AddRange(player.Annex.blacklist.Split(BlackListSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(Realm.Accounts.Find).OfType<Player>()
            .Select(blocked => new BlackListItemInfo { role = blocked.RoleId, headInfo = HeadOf(blocked) }));
        request.Reply(eMsgId.CMD_S2C_ROLE_BLACKDETAIL_INFO, list);
    }

    private void Unblock(Player player, Request request, RemoveBlackList order)
    {
        var blocked = player.Annex.blacklist.Split(BlackListSeparator, StringSplitOptions.RemoveEmptyEntries).ToList();
        var wasBlocked = blocked.Remove(order.role);
        if (wasBlocked)
        {
            player.Annex.blacklist = string.Join(BlackListSeparator, blocked);
            Realm.Accounts.Save(player);
        }

        request.Reply(eMsgId.CMD_S2C_ROLE_BLACKLIST_RESULT, new ResultBlackList
        {
            result = wasBlocked ? Done : Refused,
            targetRole = order.role,
            type = ResultBlackList.Otype.OptDel,
        });
    }
}
