/*
 * Checks two ways of bringing friends in: inviting them to a private table, and sharing a link
 * with the player's id and code. The first test pushes a made-up friend list over real bots, so
 * that the rows are known in advance while an invited bot can still answer and sit down. The
 * second compares the copied link with the code the server computes for the same account.
 */
using Baithak.Practice.Social;
using gin.common;
using gin.role;

namespace Baithak.Client.Tests.Journeys.Social;

public sealed class InviteJourney : IDisposable
{
    private readonly Game _game = Game.InLobby();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void OnlyAFreeFriendInTheLobbyCanBeInvitedAloneInvitingAllAsksEveryoneInTheLobbyAndAnInvitedBotSitsDown()
    {
        _game.SkipHints();
        _game.Click("lobby_shortcuts/privateTable");
        _game.DoubleClick("stake_2");
        _game.Find(nameof(game_view));

        var (a, b, c) = _game.Server.Invoke(realm => (Bot(realm, 12), Bot(realm, 13), Bot(realm, 15)));
        // The pushed list only informs the client. The server must hold this bot online too, so
        // that it can accept the invitation.
        _game.Server.Invoke(realm => realm.Feature<FriendsFeature>().SetOnline(realm.Accounts.Find(c)!, online: true));
        var friends = new RetFriendList();
        // One friend for each case: online but in room 5, offline, and online without a room. Only
        // the last may show an invite button.
        friends.data.AddRange(
            [Friend(a, "Suresh", online: true, room: 5), Friend(b, "Priya", online: false), Friend(c, "Savitri", online: true)]);
        _game.Server.Push(eMsgId.CMD_S2C_ROLE_RET_FRIEND_LIST, friends, roleId: _game.RoleId);
        _game.Until(() => GameLobby.Instance.friendsList.Count == 3);

        _game.Click("Invite_tr");
        _game.Click("btnFriends_tr");
        _game.Run(0.6f);
        Assert.Equal([c], _game.Find("friendsContent_tr").Children
            .Where(row => row.Require("btnInvite").Active).Select(row => row.Require<friendItem>().roleId));

        _game.Click("btnAddAllFriend_tr");
        _game.UntilText("Invitations sent.");
        var invite = _game.Server.Requests.Of<PrivateGameInvite>(eMsgId.CMD_C2S_ROLE_PRIVATE_GAME_INVTIE).Single();
        // Inviting all goes by being online, so the friend in a room is asked as well and the
        // offline one is left out.
        Assert.Equal([a, c], invite.friend_role_id);
        _game.UntilGone(nameof(privat_friends_view));
        _game.Until(() => _game.Session.Players.Any(player => player.RoleId == c));
    }

    [Fact]
    public void TheShareLinkCarriesThePlayersIdAndCode()
    {
        _game.Click("btnFriends_tr");
        _game.Click("btnInvite_tr");
        var code = _game.Server.Invoke(realm => ServiceFeature.InviteCode(realm.Accounts.Find(_game.RoleId)!));
        _game.UntilText(code);
        _game.Click("shareLocalBtn_tr");
        _game.Click("btnSure_tr");
        _game.UntilText("The link has been copied.");
        Assert.Contains($"from={_game.RoleId}&code={code}", _game.Device.Clipboard, StringComparison.Ordinal);
    }

    private static string Bot(Baithak.Practice.Core.Realm realm, int number) => realm.Bots.Regulars[number].RoleId;

    /// <summary>
    /// isOnLine is reversed: 0 means online and 1 offline. A room of 0 means the friend sits at no
    /// table.
    /// </summary>
    private static FriendList Friend(string role, string name, bool online, int room = 0) => new()
    {
        role = role,
        headInfo = new PlayerHeadInfo { name = name, avator = "" },
        isOnLine = online ? 0 : 1,
        roomNum = room,
    };
}
