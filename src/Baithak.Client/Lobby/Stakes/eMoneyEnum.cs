/*
 * Tells chips from gems; StakeMoney treats anything but eGold as gems.
 */
namespace poke;

public enum eMoneyEnum
{
    eGold = 0,
    eDiamond = 1,
}
