namespace poke;

/// <summary>The account and profile of the player who signed in last. It survives logout.</summary>
public sealed class RoleInfo : Singleton<RoleInfo>
{
    /// <summary>What scripts and the tutorial's server write for the signed-in player's id.</summary>
    public const string ScriptedSelfId = "guid";

    private const int HighestStakeLevel = 3;

    private List<SetInfo>? setInfoList;

    private RoleInfo()
    {
    }

    /// <summary>The login server's reply, whose token opens the lobby and the tables; null before the first account login.</summary>
    [HiddenFromScripts]
    public gin.account.LoginRsp? mAccountRsp { get; set; }

    /// <summary>The lobby's reply to the role login, the very object that the lobby keeps current; null before the first one.</summary>
    public gin.role.LoginRsp? mLoginRsp { get; set; }

    /// <summary>Empty before the first role login.</summary>
    public string mSelfId => mLoginRsp?.playeinfo?.roleId ?? "";

    public bool isSelfId(string? id) => id == ScriptedSelfId || (!string.IsNullOrEmpty(id) && id == mSelfId);

    [HiddenFromScripts]
    public void SetLoginAccount(gin.account.LoginRsp reply) => mAccountRsp = reply;

    public void SetLoginRsp(gin.role.LoginRsp reply) => mLoginRsp = reply;

    public void SetSetInfoList(List<SetInfo>? list) => setInfoList = list;

    public List<SetInfo>? GetSetInfoList() => setInfoList;

    /// <summary>Replaces every entry of the same game type, or adds the first.</summary>
    public void SetSetInfoItem(SetInfo info)
    {
        setInfoList ??= [];
        for (var i = 0; i < setInfoList.Count; i++)
        {
            if (setInfoList[i].gameType == info.gameType)
            {
                setInfoList[i] = info;
            }
        }

        if (!setInfoList.Contains(info))
        {
            setInfoList.Add(info);
        }
    }

    /// <summary>The stored settings of a game type. Pool and gin have a default, which is not stored; other types give null.</summary>
    public SetInfo? GetSetInfo(int type) =>
        setInfoList?.Find(info => info.gameType == type)
        ?? ((PlayMethodType)type is PlayMethodType.Play_Pool or PlayMethodType.Play_Gin
            ? new SetInfo
            {
                gameType = type,
                point = GetPlayMehodPointIndex(type),
                settleCondition = XLuaMgr.Instance.detail.GetInt(type, "default_condition"),
            }
            : null);

    /// <summary>The highest stake level of a game type that the player's chips suggest, or -1.</summary>
    public int GetPlayMehodPointIndex(int type)
    {
        var chips = mLoginRsp?.playeinfo?.gold ?? 0;
        var level = HighestStakeLevel;
        while (level >= 0 && XLuaMgr.Instance.detail.GetInt(type, $"min_choose_value_{level}") > chips)
        {
            level--;
        }

        return level;
    }

    public override void ReleaseIns()
    {
    }
}
