/*
 * Tells a player's state in the round; new WarpPlayers start at zero, eNormal.
 */
namespace poke;

public enum ePlayerActionState
{
    eNormal,
    eDroped,
    eWillDrop,
    eLeaveTable,
    eDeclaring,
    eDeclared,
}
