/*
 * Turns the integer state codes of a settlement into yes-or-no answers, worked out anew at each
 * read, which the rows' order, signs and backgrounds share.
 */
using gin.game;

namespace poke;

/// <summary>What the numbers of a player's settlement mean.</summary>
internal static class SettleFacts
{
    extension(PlayerSettle settle)
    {
        public bool HasWon => settle.winState == (int)ePlayerWinState.eWin;

        public bool HasDropped => settle.actionState == (int)ePlayerActionState.eDroped;

        public bool HasLeft => settle.actionState == (int)ePlayerActionState.eLeaveTable;

        public bool IsOwn => RoleInfo.Instance.isSelfId(settle.id);
    }
}
