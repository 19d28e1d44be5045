using System.Collections.Frozen;
using Play = gin.game;
using Role = gin.role;

namespace poke;

/// <summary>
/// What a message of each kind must hold to mean anything. A field that the sender left out reads as zero, nothing or empty, so an
/// empty body decodes as a message whose every field is at its default. Where that default makes the message meaningless, as a friend
/// request from nobody, a turn of no player or a notice without a text, the message is refused here and its handlers never see it. A
/// kind that is not listed is taken as it comes: there zero is a value like any other, as a balance of nothing or an empty list.
/// </summary>
internal static class MessageChecks
{
    private static readonly FrozenDictionary<Type, Func<object, ReadOnlyMemory<byte>, string?>> Checks = new[]
    {
        // The lobby's friends, players and chat.
        Need<Role.PushAddFriendQuery>(request => Named(request.role), "no sender"),
        Need<Role.RetDelFriend>(reply => Named(reply.info?.role), "no friend"),
        Need<Role.RetDelQueryFriend>(reply => Named(reply.name?.role), "no friend"),
        Need<Role.RetFriendOnLine>(presence => Named(presence.role), "no friend"),
        Need<Role.RetRoleInfo>(reply => Named(reply.baseInfo?.role), "no player"),
        Need<Role.S2CChat>(chat => Named(chat.role_id) && Named(chat.messageContext), "no sender or no text"),
        Need<Role.S2CForbiddenChat>(ban => ban.fobiddenHours > 0, "no length of ban"),
        Need<Role.PrivateGameInviteNotify>(invitation => Named(invitation.host_info?.roleId), "no host"),
        Need<gin.common.PlayerInfo>(player => Named(player.roleId), "no player"),

        // Notices: a box or a banner with nothing in it.
        Need<Role.AnnouncementItem>(notice => Named(notice.title) || Named(notice.body), "no text"),
        Need<Role.BroadTopMessage>(banner => Named(banner.message), "no text"),
        Need<Role.LevelUp>(level => level.level > 0, "no level"),

        // Purchases and rewards that would be paid or shown as nothing.
        Need<Role.ResultBuyToken>(grant => Named(grant.produceId) && Named(grant.token), "no product"),
        Need<Role.ResultRecharge>(charge => charge.result != 0 || Named(charge.product_id), "no product"),
        Need<Role.S2CRewardLuckySpin>(spin => spin.ret != 0 || spin.rewardNum > 0, "no reward"),
        Need<Role.AddGroupReward>(reward => reward.rewardNum != 0, "no reward"),

        // A record of the player always carries its experience, so one without any field is no record at all; but a money update
        // leaves out a balance of nothing, and an empty one is two balances of nothing.
        Whole<Role.RefreshPlayerInfo>("no record"),

        // Where to play.
        Need<Role.ResultBeginnerIP>(reply => reply.ip?.Contains(':', StringComparison.Ordinal) == true, "no address"),
        Need<Role.MatchRsp>(match => Named(match.ip) && match.port > 0, "no address"),

        // The tables: a seat, a move or a round of no one.
        Need<Play.EnterGameRsp>(table => table.players.Count > 0, "no players"),
        Need<Play.PrepareNextRound>(seating => seating.players.Count > 0, "no players"),
        Need<Play.SwitchTableRsp>(table => table.game_data is { players.Count: > 0 }, "no players"),
        Need<Play.NotifyBegin>(notice => notice.players.Count > 0, "no players"),
        Need<Play.RivalEnter>(arrival => Named(arrival.player?.info?.roleId), "no player"),
        Need<Play.LeaveTable>(leave => Named(leave.id), "no player"),
        Need<Play.GoldCoinChange>(change => Named(change.role), "no player"),
        Need<Play.DynamicChat>(chat => Named(chat.id), "no sender"),
        Need<Play.RoomChat>(chat => Named(chat.id), "no sender"),
        Need<Play.S2CChangeTrusteeShip>(change => Named(change.roleId), "no player"),
        Need<Play.SeasonInfoUpdateData>(update => update is { lastitem: not null, nowItem: not null }, "no season"),

        // 13-card rummy and its variants. A watcher is dealt no cards, but the deal still belongs to a game.
        Need<Play.Begin>(begin => begin.gameId != 0 || begin.cards.Count > 0, "no game"),
        Need<Play.Turn>(turn => Named(turn.id), "no player"),
        Need<Play.RivalPick>(pick => Named(pick.id), "no player"),
        Need<Play.RivalDiscard>(discard => Named(discard.id), "no player"),
        Need<Play.RivalDroped>(drop => Named(drop.id), "no player"),
        Need<Play.RivalDeclare>(declare => Named(declare.id), "no player"),
        Need<Play.RivalDeclareShowTime>(declare => Named(declare.id), "no player"),
        Need<Play.AllDropCard>(drop => drop.dropCard is not null, "no cards"),
        Need<Play.Over>(over => Named(over.winerId) || over.settles.Count > 0, "no winner"),

        // Teen Patti.
        Need<Play.GemeBegin>(begin => Named(begin.banker_id), "no dealer"),
        Need<Play.RoundTeenPatti>(turn => Named(turn.role), "no player"),
        Need<Play.RetWatchPocker>(look => Named(look.role), "no player"),
        Need<Play.RetMingCard>(cards => cards.pocker.Count > 0, "no cards"),
        Need<Play.DropCardTeenPatti>(pack => Named(pack.role), "no player"),
        Need<Play.RetRaise>(raise => Named(raise.role), "no player"),
        Need<Play.AskName>(ask => Named(ask.role_id), "no player"),
        Need<Play.RatioCardInfo>(ask => Named(ask.roleId) && Named(ask.otherRole), "no players"),
        Need<Play.OthervalAttitude>(answer => Named(answer.otherValId), "no player"),
        Need<Play.RetPoker>(show => Named(show.role) && show.poker.Count > 0, "no player or no cards"),
        Need<Play.RetRatioCard>(result => Named(result.winer), "no winner"),
        Need<Play.AllRolePockers>(end => Named(end.winer), "no winner"),

        // Red or black. An empty list of bets is a round that nobody has bet on yet.
        Need<Play.BlackRedReEnter>(reentry => reentry.gameStatus is not null, "no round"),
        Need<Play.BlackRedBetLimit>(limit => Named(limit.key), "no text"),
    }.ToFrozenDictionary(check => check.Kind, check => check.Check);

    /// <summary>Refuses a message that means nothing.</summary>
    /// <param name="body">The bytes that <paramref name="message"/> was decoded from.</param>
    /// <exception cref="InvalidDataException">The message lacks what its kind must hold.</exception>
    public static T Checked<T>(eMsgId id, T message, ReadOnlyMemory<byte> body)
        where T : class => Checks.GetValueOrDefault(typeof(T))?.Invoke(message, body) is { } lack
        ? throw new InvalidDataException($"{id} holds {lack}.")
        : message;

    private static (Type Kind, Func<object, ReadOnlyMemory<byte>, string?> Check) Need<T>(Func<T, bool> holds, string lack) =>
        (typeof(T), (message, _) => holds((T)message) ? null : lack);

    private static (Type Kind, Func<object, ReadOnlyMemory<byte>, string?> Check) Whole<T>(string lack) =>
        (typeof(T), (_, body) => body.IsEmpty ? lack : null);

    private static bool Named(string? text) => !string.IsNullOrEmpty(text);
}
