/*
 * Tells a player's round result; zero is eWin, so WarpPlayer initialises to eNone.
 */
namespace poke;

public enum ePlayerWinState
{
    eWin,
    eFail,
    eNone,
}
