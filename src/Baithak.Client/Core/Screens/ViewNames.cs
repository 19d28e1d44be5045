namespace poke;

/// <summary>Screens that several places lead to and that a build may leave out: ask <see cref="UIManager.HasView"/> first.</summary>
internal static class ViewNames
{
    public const string Activities = "allActive_view";
    public const string AdRewards = "rewardsFromAds_view";
    public const string Agent = "agent_view";
    public const string FirstGuide = "firstGuide_view";
    public const string Friends = "friends_view";
    public const string LobbyChat = "globalChat_view";
    public const string Mail = "mail_view";
    public const string RoomTimePurchase = "privateTablePurchase_view";
    public const string Sports = "winning_goals_view";
    public const string Store = "store_view";
    public const string Tournament = "dailyPrix_view1";
}
