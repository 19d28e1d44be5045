namespace poke;

public sealed partial class GameLobby
{
    /// <summary>For messages that the session claims, but that nothing in the client acts on.</summary>
    private static void Ignore(S2CMsgData message)
    {
    }

    /// <summary>
    /// Every lobby message that the session handles. Each part of the lobby lists its own in its own file, beside the handlers, and a
    /// new part adds one line here.
    /// </summary>
    private (eMsgId Id, Action<S2CMsgData> Handler)[] Handlers() =>
    [
        .. PurchasesHandlers(),
        .. LoginHandlers(),
        .. FriendsHandlers(),
        .. PlayerHandlers(),
        .. MailHandlers(),
        .. ActivitiesHandlers(),
        .. GamesHandlers(),
        .. ChatHandlers(),
        .. NoticesHandlers(),
        .. RewardsHandlers(),
        .. VersionsHandlers(),
        .. ConfigurationHandlers(),
        .. ClockHandlers(),
        .. EventsHandlers(),
    ];
}
