using gin.common;

namespace poke;

/// <summary>One player, as the profile shows them.</summary>
public sealed class RoleDisplayInfo
{
    public string roleId = "";
    public string name = "";
    public long exp;

    /// <summary>The highest single win, in thousandths of a rupee.</summary>
    public int winMax;

    public int win;
    public int lost;
    public int gold;

    /// <summary>In thousandths of a rupee.</summary>
    public int gem;

    public int chat;

    /// <summary>When the right to a private room ends, in seconds of the server's time.</summary>
    public int root_time;

    public int icon;

    /// <summary>The picture's address; empty for the built-in <see cref="icon"/>.</summary>
    public string avator = "";

    public SeasonInfo? mSsnInfo;
    public int area;
    public int gender;

    public static RoleDisplayInfo From(PlayerInfo player) => new RoleDisplayInfo
    {
        roleId = player.roleId,
        exp = player.exp,
        winMax = player.winMax,
        win = player.win,
        lost = player.lost,
        gold = player.gold,
        gem = player.gem,
        chat = player.chat,
        root_time = player.room_time,
    }.With(player.headInfo, player.area);

    public static RoleDisplayInfo From(ReturnBaseInfo player) => new RoleDisplayInfo
    {
        roleId = player.role,
        exp = player.exp,
        winMax = player.hig_win,
        win = player.win,
        lost = player.lost,
        gold = (int)player.gold,
        gem = player.gems,
        chat = player.chat,
        root_time = player.room_time,
    }.With(player.headInfo, player.area);

    private RoleDisplayInfo With(PlayerHeadInfo? head, int packedArea)
    {
        (name, icon, avator) = (head?.name ?? "", head?.icon ?? 0, head?.avator ?? "");
        (area, gender) = (PlayerInfoUtil.getArea(packedArea), PlayerInfoUtil.getGender(packedArea));
        return this;
    }
}
