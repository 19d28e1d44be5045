namespace poke;

/// <summary>The type of a mail, field 0 of its text, which decides what its row and its detail show.</summary>
public enum eMailAnnexEnum
{
    /// <summary>A friend's chip gift.</summary>
    eMAILTYPE_SEND_GOLD = 1,
    eMAILTYPE_LEVEL = 2,
    eMAILTYPE_INVITE_FRIEND = 3,
    eMAILTYPE_GM_MAILS = 4,
    eMAILTYPE_PRIX_REWARD = 5,
    eMAILTYPE_RECALL_PLAYER = 6,
    eMAILTYPE_SEASON_REWARD = 7,
    eWINNINGGOALS_REWARD = 8,
    eWITHDRAWAL_INFO = 9,
    eWITHDREFUND = 10,
    eAGENT_BIND_INFO = 11,
    eAGENT_BEBIND_INFO = 12,

    /// <summary>A letter from another player.</summary>
    ePLAYER_SEND_MAIL = 13,
}
