/*
 * Tells two red points apart; reordering them changes their numeric values.
 */
namespace poke;

public enum eRedPointEnum
{
    eSeasonRewards,
    eMailCollect,
}
