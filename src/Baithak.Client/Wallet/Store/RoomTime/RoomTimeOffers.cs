using System.Globalization;
using gin.role;

namespace poke;

/// <summary>
/// The four offers of private-table time, sold for chips. An offer's number, 1 to 4, comes from the ending of its row's name, and its
/// row in "buy_private_chat" is that number plus 9.
/// </summary>
internal static class RoomTimeOffers
{
    public const int FirstKey = 10;
    public const int Count = 4;
    private const int Day = 86_400;

    public static int OfferOf(Node row) => row.Name[row.Name.LastIndexOf('_') + 1] - '0' + 1;

    public static int KeyOf(int offer) => offer + FirstKey - 1;

    public static int Price(int key) => XLuaMgr.Instance.buyPrivateChat.GetInt(key, "diamond_demand");

    public static int Days(int key) =>
        XLuaMgr.Instance.item.GetInt(XLuaMgr.Instance.buyPrivateChat.GetInt(key, "item_id"), "time") / Day;

    public static string Title(int key) =>
        Localization.Format(XLuaMgr.Instance.buyPrivateChat.GetStr(key, "language_id"), Days(key).ToString(CultureInfo.InvariantCulture));

    /// <summary>The row of the lowest price for each second; the earlier one of equals.</summary>
    public static int BestRow()
    {
        var (best, lowest) = (0, float.MaxValue);
        for (var row = 0; row < Count; row++)
        {
            var key = row + FirstKey;
            var ratio = (float)XLuaMgr.Instance.buyPrivateChat.GetInt(key, "diamond") / XLuaMgr.Instance.buyPrivateChat.GetInt(key, "time");
            if (ratio < lowest)
            {
                (best, lowest) = (row, ratio);
            }
        }

        return best;
    }

    /// <summary>Asks the player to confirm; what the server answers, the lobby handles.</summary>
    /// <param name="price">The price as the confirmation writes it.</param>
    public static void Confirm(int offer, string price, string days) => UIManager.Instance.OpenMessageBox(
        Localization.GetStr("SHARED_22"),
        Localization.Format("TIPS_BUY_PRITAB", price, days),
        () => GameLobby.Instance.SendNetMsg(
            eMsgId.CMD_C2S_ROLE_BUY_PRIVATE_ROOM_TIME, new BuyPrivateRoomTime { role_id = GameLobby.Instance.Player.roleId, id = offer }),
        Localization.GetStr("SHARED_9"));
}
