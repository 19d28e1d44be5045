namespace poke;

/// <summary>One player, as the profile shows them.</summary>
public sealed class RoleDisplayInfo
{
    public string roleId = "";
    public string name = "";
    public long exp;
    public int winMax;
    public int win;
    public int lost;
    public int gold;
    public int gem;
    public int chat;

    /// <summary>When the private-room time ends, on the server's clock.</summary>
    public int root_time;
    public int icon;
    public string avator = "";
    public int area;
    public int gender;
}
