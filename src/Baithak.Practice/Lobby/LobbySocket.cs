/*
 * Takes each lobby request through one switch, which answers heartbeats and logins here and passes
 * the rest to the handlers that features registered. A login checks the player, updates the
 * record, binds player and connection to each other, replies, and then sends the lobby's pushes.
 * The connection keeps its player, while the player's Lobby names only the newest connection;
 * comparing the two tells a live socket from a replaced one. Heartbeats, logins and routed
 * requests also start the player's new day when one is due.
 */
using gin.role;

namespace Baithak.Practice.Lobby;

/// <summary>Logs players in on <c>/logic</c>, and takes their requests to the features.</summary>
internal sealed class LobbySocket(Realm realm) : ISocketService
{
    private const int MaxNameLength = 24;
    private const int MaxAvatarLength = 512;

    /// <summary>
    /// The order in which the lobby screen can digest the pushes. Any that no feature supplies is sent empty, and those that are not
    /// listed come after these.
    /// </summary>
    private static readonly eMsgId[] PushOrder =
    [
        eMsgId.CMD_S2C_GAME_ENV,
        eMsgId.CMD_S2C_CFG_UPDATE,
        eMsgId.CMD_S2C_VIP_CFGS,
        eMsgId.CMD_S2C_ADD_CASH_UPDATE,
        eMsgId.CMD_S2C_CLIENT_GAME_STATE,
        eMsgId.CMD_S2C_CUSTOMER_LINKS,
        eMsgId.CMD_S2C_RECHARGE_GUIDE,
        eMsgId.CMD_S2C_WIN_TO_DEP_BONUS_CFG,
        eMsgId.CMD_S2C_WIN_CLUBS_BONUS,
        eMsgId.CMD_S2C_QUIZ_RANK_BONUS,
        eMsgId.CMD_S2C_ROLE_RET_FRIEND_LIST,
        eMsgId.CMD_C2S_ROLE_SET_COLLECT_MAIL,
        eMsgId.CMD_S2C_ROLE_RET_ROLE_EMOJI_INFO,
        eMsgId.CMD_S2C_ROLE_CHAT_LIST,
    ];

    /// <summary>The requests that this socket answers itself, before any feature, each with what its body decodes to.</summary>
    internal static readonly IReadOnlyDictionary<eMsgId, Type> OwnRequests = new Dictionary<eMsgId, Type>
    {
        [eMsgId.CMD_C2S_ROLE_KEEPALIVE] = typeof(KeepAlive),
        [eMsgId.CMD_C2S_ROLE_LOGIN] = typeof(Login),
    };

    public void Handle(Request request)
    {
        // The order of the cases matters. Heartbeat and login must work without a player, the null
        // case must come before those that use the player, and the check for a replaced socket
        // must come before the handlers are looked up.
        switch (request.Id, request.Connection.Player)
        {
            case (eMsgId.CMD_C2S_ROLE_KEEPALIVE, var player):
                request.ReplyToHeartbeat(eMsgId.CMD_S2C_ROLE_KEEPALIVE);
                if (player is not null)
                {
                    // A player who sits idle in the lobby gets the new day through the heartbeat.
                    KeepUpWithTheDay(player);
                    realm.OnHeartbeat(player);
                }

                break;
            case (eMsgId.CMD_C2S_ROLE_LOGIN, _):
                LogIn(request, request.Read<Login>());
                break;
            case (_, null):
                request.Refuse(ServerError.AuthenticationFailed);
                break;

            // A socket that another login has replaced stays open: closed, it would reconnect and take the account back, for ever.
            case (_, var player) when player.Lobby != request.Connection:
                request.Refuse(ServerError.AlreadyLoggedIn);
                break;
            case (var id, var player) when realm.Routes.Requests.TryGetValue(id, out var handler):
                // The day is brought up to date first, so that the handler works on today's state
                // and not yesterday's.
                KeepUpWithTheDay(player);
                handler(player, request);
                break;
            default:
                request.Refuse(ServerError.NoHandler);
                break;
        }
    }

    public void Closed(Connection connection)
    {
        // When a replaced socket closes, Lobby already points elsewhere, and the player must not
        // be logged out.
        if (connection.Player is { } player && player.Lobby == connection)
        {
            player.Lobby = null;
            realm.OnLoggedOut(player);
        }
    }

    private static void TakeProviderProfile(Player player, Login login)
    {
        // Counts runes, not chars, so the cut at 24 never splits a surrogate pair. Trimming comes
        // last, so the name can end up shorter; if nothing is left, the old name stays.
        var name = string.Concat(login.name.EnumerateRunes().Where(rune => !System.Text.Rune.IsControl(rune)).Take(MaxNameLength)).Trim();
        if (player.LoginType != LoginType.Guest && name.Length > 0)
        {
            player.Name = name;
        }

        var isWebAddress = Uri.TryCreate(login.avator, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";
        // Unlike the name, an unusable address is not skipped: it clears the avatar stored before.
        player.ProviderAvatar = isWebAddress && login.avator.Length <= MaxAvatarLength ? login.avator : "";
    }

    private void LogIn(Request request, Login login)
    {
        var player = realm.Accounts.Verify(login.token);
        // A connection stays with its first player. Without one, the fallback compares the player
        // with itself and passes; a repeated login as the same player passes too, but one as
        // another player is refused.
        if (player is null || !realm.Accounts.Key.Accepts(login.timeKey) || (request.Connection.Player ?? player) != player)
        {
            request.Refuse(ServerError.AuthenticationFailed);
            return;
        }

        // Checked before anything is changed, so a login refused here leaves the record and the
        // current lobby socket as they were.
        if (realm.Maintenance is { } maintenance)
        {
            var refusal = new LoginRsp { playeinfo = new PlayerInfo { roleId = player.RoleId }, errMsg = maintenance.TextKey };
            request.Reply(eMsgId.CMD_S2C_ROLE_LOGIN, refusal, ServerError.Maintenance);
            return;
        }

        // Nothing may be pushed ahead of the reply, which brings the record that the pushes patch.
        player.Lobby = null;
        TakeProviderProfile(player, login);
        // Runs before the reply is built, so that ToInfo describes the new day.
        var isNewDay = KeepUpWithTheDay(player);
        player.Record.lastLoginTime = (uint)realm.Now.ToUnixTimeSeconds();
        realm.OnLoggingIn(player);
        // Saves again even if the new day has just been saved, because the login time and the
        // changes of the OnLoggingIn handlers came after that.
        realm.Accounts.Save(player);

        request.Connection.Player = player;
        player.Lobby = request.Connection;
        request.Reply(eMsgId.CMD_S2C_ROLE_LOGIN, new LoginRsp
        {
            playeinfo = player.ToInfo(),
            match = player.Seat is { } seat ? realm.Tables.Directions(seat) : null,
            nextDayFirstLogin = isNewDay,
        });
        PushLobbyState(player);
        realm.OnLoggedIn(player);
    }

    private void PushLobbyState(Player player)
    {
        // Union yields the fixed order first, then the remaining keys, and no id twice.
        foreach (var id in PushOrder.Union(realm.Routes.LoginPushes.Keys))
        {
            // The empty message stands in only for an id without a supplier; a supplier that
            // yields nothing sends nothing.
            foreach (var message in realm.Routes.LoginPushes.TryGetValue(id, out var supply) ? supply(player) : [new EmptyMessage()])
            {
                player.Push(id, message);
            }
        }

        player.Push(eMsgId.CMD_S2C_LOGIN_COMPLETE, new EmptyMessage());
    }

    /// <returns>Whether this is the player's first sign of life today.</returns>
    private bool KeepUpWithTheDay(Player player)
    {
        // A stored day later than today also counts as current, so setting the clock back does not
        // start a day again.
        if (realm.DayOf(DateTimeOffset.FromUnixTimeSeconds(player.Annex.dailyData!.updateTime)) >= realm.DayOf(realm.Now))
        {
            return false;
        }

        // The whole object is replaced, so no daily value carries over. The save waits for the
        // OnDayStarted handlers, so that it includes what they reset.
        player.Annex.dailyData = new DailyData { updateTime = realm.Now.ToUnixTimeSeconds() };
        realm.OnDayStarted(player);
        realm.Accounts.Save(player);
        player.PushRecord();
        return true;
    }
}
