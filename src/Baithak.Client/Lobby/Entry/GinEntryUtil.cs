namespace poke;

public static class GinEntryUtil
{
    // PENDING: the match requests, their replies, and entering a table.
    public static gin.role.MatchRsp? mMatchInfo { get; set; }

    public static gin.role.GinMatchRsp? mGinMatchInfo { get; set; }

    public static void MatchCallBack(S2CMsgData obj) => mMatchInfo = obj.Decode<gin.role.MatchRsp>();

    public static void BeginnerCallBack(S2CMsgData obj)
    {
    }

    public static bool EnterGin13OrPool(gin.role.MatchRsp MatchInfo) => false;
}
