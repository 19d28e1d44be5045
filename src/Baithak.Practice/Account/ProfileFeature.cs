/*
 * Handles the lobby messages with which players edit their profile or look at another's. Register
 * ties each message to a handler. Those that change something edit the shared Player object in
 * memory, through its Record, Annex or a State of its own, and must then call Accounts.Save for
 * the change to last. Other players are reached through Accounts.Find, which gives one object per
 * account, so comparing references is enough to tell players apart.
 */
using System.Globalization;
using gin.role;

namespace Baithak.Practice.Account;

/// <summary>
/// What players show of themselves, what they may look up about each other, their notification choices, and the language of their
/// device.
/// </summary>
public sealed class ProfileFeature(Realm realm) : Feature(realm)
{
    private const int Refused = -1;
    private const int AreaBits = 6;
    /// <summary>
    /// This face and the next are accepted whatever the number of built-in pictures is.
    /// </summary>
    private const int AppleFace = 100;
    private const int GuestFace = 101;
    private const char BlackListSeparator = ';';

    public override void Register(Routes routes)
    {
        routes.On<AreaChangeC2S>(eMsgId.CMD_C2S_ROLE_COMFIRM_AREA_CHANGE, ChangeArea);
        routes.On<SetPlayerInfo>(eMsgId.CMD_C2S_ROLE_SET_PLAYER_INFO, ChangeHead);
        routes.On<UpdateLanguage>(eMsgId.CMD_C2S_ROLE_UPDATE_LANGUAGE, KeepLanguage);
        routes.On<GetRoleInfo>(eMsgId.CMD_C2S_ROLE_GET_ROLE_INFO, (_, request, asked) => Describe(request, asked.role));
        routes.On<AddBlackList>(eMsgId.CMD_C2S_ROLE_BLACKLIST_ADD, Block);
        routes.On(eMsgId.CMD_C2S_ROLE_RECEIVE_FORWARD_NEWS, SwitchNotifications);
        routes.On<GetNeedPushFriens>(eMsgId.CMD_C2S_ROLE_TELL_NEED_FORWARD_NEWS, WatchFriends);
    }

    private void ChangeArea(Player player, Request request, AreaChangeC2S change)
    {
        // One number packs both values: the low six bits are the area, the rest the gender. For
        // example, 69 is 1 × 64 + 5, so gender 1 and area 5.
        var (gender, area) = (change.area >> AreaBits, change.area & ((1 << AreaBits) - 1));
        var isKnown = gender is 0 or 1 && Realm.Config["area"].Row(area) is not null;
        if (isKnown)
        {
            // The packed number is kept in two places, and ToPublicInfo sends both, so they must
            // change together.
            player.Record.area = player.Annex.area = change.area;
            Realm.Accounts.Save(player);
        }

        request.Reply(eMsgId.CMD_S2C_ROLE_COMFIRM_AREA_CHANGE, new AreaChangeS2C { area = isKnown ? change.area : Refused });
    }

    /// <summary>
    /// Sends no reply. The report is raised after the save, so whoever handles it finds the new
    /// language in the player's state.
    /// </summary>
    private void KeepLanguage(Player player, Request request, UpdateLanguage report)
    {
        player.State<Speech>().Language = report.languageId ?? "";
        Realm.Accounts.Save(player);
        Realm.OnLanguageReported(player);
    }

    // Other players' clients fetch a head's address, so only the one that came with the login is accepted.
    private void ChangeHead(Player player, Request request, SetPlayerInfo change)
    {
        // NumberStyles.None takes digits only, so a face cannot be negative, and text such as "-1"
        // falls through to the address check.
        if (int.TryParse(change.avator, NumberStyles.None, CultureInfo.InvariantCulture, out var face)
            && (face < Realm.Accounts.FaceCount || face is AppleFace or GuestFace))
        {
            (player.Head.icon, player.Head.avator) = (face, "");
        }
        else if (player.ProviderAvatar.Length > 0 && change.avator == player.ProviderAvatar)
        {
            // The icon number stays as it was. The length check above matters because
            // ProviderAvatar starts empty, and an empty request would otherwise match it.
            player.Head.avator = change.avator;
        }
        else
        {
            // Leaves before the save, with the head untouched.
            request.Refuse(eMsgId.CMD_S2C_ROLE_SET_PLAYER_INFO, ServerError.BadParameter);
            return;
        }

        Realm.Accounts.Save(player);
        request.Reply(eMsgId.CMD_S2C_ROLE_SET_PLAYER_INFO, new EmptyMessage());
    }

    private void Describe(Request request, string? roleId)
    {
        // A null id and an unknown one both end here. What is sent comes from a copy with the
        // private fields removed, not from the stored record.
        if (Realm.Accounts.Find(roleId)?.ToPublicInfo() is not { } info)
        {
            request.Refuse(ServerError.NoSuchRole);
            return;
        }

        request.Reply(eMsgId.CMD_S2C_ROLE_RET_ROLE_INFO, new RetRoleInfo
        {
            baseInfo = new ReturnBaseInfo
            {
                role = info.roleId,
                headInfo = info.headInfo,
                hig_win = info.winMax,
                win = info.win,
                lost = info.lost,
                exp = (int)info.exp,
                chat = info.chat,
                room_time = info.room_time,
                gold = info.gold,
                gems = info.gem,
                area = info.area,
                seanson = info.annexs?.seanson,
            },
        });
    }

    private void Block(Player player, Request request, AddBlackList order)
    {
        // Null, unknown ids and the player's own id are all refused, and the reply below then
        // carries -1.
        var isValid = Realm.Accounts.Find(order.role) is { } target && target != player;
        if (isValid)
        {
            var blocked = player.Annex.blacklist.Split(BlackListSeparator, StringSplitOptions.RemoveEmptyEntries);
            // The list is one string of ids, and the union drops repeats: adding 10000002 to
            // "10000001;10000002" leaves it unchanged.
            player.Annex.blacklist = string.Join(BlackListSeparator, blocked.Union([order.role]));
            Realm.Accounts.Save(player);
        }

        request.Reply(
            eMsgId.CMD_S2C_ROLE_BLACKLIST_RESULT,
            new ResultBlackList { result = isValid ? 0 : Refused, targetRole = order.role ?? "", type = ResultBlackList.Otype.OptAdd });
    }

    private void SwitchNotifications(Player player, Request request)
    {
        // The message carries no wanted value, so each one flips the setting and two restore it.
        // The reply does not say which way it now stands.
        player.Annex.isPush = !player.Annex.isPush;
        Realm.Accounts.Save(player);
        request.Reply(eMsgId.CMD_S2C_ROLE_RECHARGE_FORWARD_NEWS_RET, new RetBoolMsg { success = true });
    }

    private void WatchFriends(Player player, Request request, GetNeedPushFriens list)
    {
        // The new list replaces the old one, so an empty list clears it. Repeated and unknown ids
        // are dropped silently, and the reply still reports success.
        player.State<WatchedFriends>().RoleIds = [.. list.frole.Distinct().Where(id => Realm.Accounts.Find(id) is not null)];
        Realm.Accounts.Save(player);
        request.Reply(eMsgId.CMD_S2C_ROLE_RET_NEED_FORWARD_NEWS, new RetBoolMsg { success = true });
    }

    /// <summary>Those whose coming online the player wants to hear of.</summary>
    public sealed class WatchedFriends
    {
        /// <summary>
        /// Saved as JSON under the name of its class, so renaming the class or this property would
        /// lose the stored lists. The setter lets the serializer fill it.
        /// </summary>
        public List<string> RoleIds { get; set; } = [];
    }
}
