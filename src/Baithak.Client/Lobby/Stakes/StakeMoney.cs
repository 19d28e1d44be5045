using static poke.PlayMethodType;

namespace poke;

/// <summary>Which money a game is played for, and how much of it the player has.</summary>
public static class StakeMoney
{
    private static readonly (PlayMethodType Coins, PlayMethodType Gems)[] Twins =
    [
        (Play_TeenPatti, Play_TeenPattiGem),
        (Play_13, Play_13Gem),
        (Play_Pool, Play_PoolGem),
        (Play_Card131V1, Play_Card131V1Gems),
    ];

    extension(PlayMethodType type)
    {
        public eMoneyEnum Money => type.PlayedFor(eMoneyEnum.eDiamond) == type ? eMoneyEnum.eDiamond : eMoneyEnum.eGold;

        /// <summary>The same game for the given money; null for a game that does not come in both kinds.</summary>
        public PlayMethodType? PlayedFor(eMoneyEnum money)
        {
            foreach (var (coins, gems) in Twins)
            {
                if (type == coins || type == gems)
                {
                    return money == eMoneyEnum.eGold ? coins : gems;
                }
            }

            return null;
        }
    }

    extension(eMoneyEnum money)
    {
        public int Balance => money == eMoneyEnum.eGold ? GameLobby.Instance.Player.gold : GameLobby.Instance.Player.gem;

        public string Show(long amount) => money == eMoneyEnum.eGold ? NumberShow.GetShowNumber(amount) : poke.Money.TwoDecimals(amount);
    }
}
