/*
 * The numbers matter as well as the names, because one GlobalData.GetData overload takes a plain
 * int and casts it.
 */
namespace poke;

/// <summary>The slots of <see cref="GlobalData"/>.</summary>
public enum eGlobalData
{
    eRoundInfo = 0,
    eDeclareInfo = 1,
    eGameInvoke = 2,
    eEnterGameInfo = 3,
    eGameData = 4,
    eEnterGameConfig = 5,
    eChipNumber = 6,
    ePoolPoint = 7,
    eAndroidBack = 8,
    eRummy13 = 9,
    eTeenPartty = 10,
    eRummy500 = 11,
    eRedBlackFight = 12,
    eTexas = 13,
    eMalayRy = 14,
}
