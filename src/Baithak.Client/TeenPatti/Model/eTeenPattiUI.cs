namespace poke;

/// <summary>The refresh modules of the Teen Patti table, by the ids that <see cref="eMsg.eFreshUI"/> carries.</summary>
public enum eTeenPattiUI
{
    eDeskBets = 0,
    eHandCards = 1,
    eHandCardsAni = 2,
    eAddBets = 3,
    eThanCard = 4,
    ThanCardFollow = 5,
    eDealingCards = 6,
    eCardsType = 7,
    eForceResult = 8,
    eSettlementFre = 9,
    eFreshSingleCardsGrp = 10,
    eThanCardBrand = 11,
    eRankInfoUpdate = 12,
}

/// <summary>What a seat head shows after a compare or at the end of the hand.</summary>
public enum ResuitFreshType
{
    ThanCardDefeated = 0,
    LastWin = 1,
}
