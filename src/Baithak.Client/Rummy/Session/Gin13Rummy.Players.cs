using gin.game;

namespace poke;

// Who is in auto-play, and the greeting of a newcomer; the visit keeps the roster and hears who comes and goes.
public sealed partial class Gin13Rummy
{
    /// <inheritdoc cref="TableRoster.NoteTrusteeships"/>
    public void InitPlayerIsTrusteeship() => Roster.NoteTrusteeships();

    public bool GetPlayerIsTrusteeship(string? roleId) => Roster.IsTrusteeship(roleId);

    public void RefPlayerIsTrusteeship(S2CChangeTrusteeShip change) => Roster.FreshTrusteeship(change);

    /// <inheritdoc cref="TableVisit.SendPlayerEnter"/>
    public void SendPlayerEnter(GamePlayer player) => TableVisit.SendPlayerEnter(player);
}
