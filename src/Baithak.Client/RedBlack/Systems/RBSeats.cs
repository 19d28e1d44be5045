namespace poke;

/// <summary>Finds the seat of a player who sends chat or emoji to the table.</summary>
internal static class RBSeats
{
    /// <summary>The seat of a player among seats 6 down to 0, or -1.</summary>
    public static int Find(RedBlackFightData data, string? id)
    {
        for (var seat = RedBlackFightPlayer.selfIdx; seat >= 0; seat--)
        {
            if (!string.IsNullOrEmpty(id) && data.mPlayers.GetHeadId(seat) == id)
            {
                return seat;
            }
        }

        return -1;
    }
}
