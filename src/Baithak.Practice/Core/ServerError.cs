namespace Baithak.Practice.Core;

/// <summary>The error codes of a frame's header. The client shows the text <c>SERVER_ERROR_</c> plus the number.</summary>
public enum ServerError : ushort
{
    None = 0,
    AuthenticationFailed = 1,
    MalformedBody = 2,

    /// <summary>The sender has made as many accounts as it may for now.</summary>
    TooManyAccounts = 4,
    Internal = 5,
    BadParameter = 7,
    NoHandler = 13,
    NotEnoughItems = 20,
    NoSuchRole = 28,
    SignInFirst = 30,
    CannotPlay = 127,
    NoSuchGame = 128,
    GameAuthenticationFailed = 129,
    NoSuchPlayer = 131,
    HandMismatch = 134,
    WrongTurn = 135,
    PickError = 136,
    DiscardedJoker = 137,
    AccountLocked = 162,
    AlreadyLoggedIn = 163,
    PrivateGameFailed = 165,
    NotEnoughMoney = 166,
    CardCannotBePlayed = 168,
    Maintenance = 169,
    GameAlreadyStarted = 170,
    TableFull = 171,
    TableDissolved = 172,
    GameNotOpen = 173,

    /// <summary>A player still in a hand asked to switch tables.</summary>
    StillInRound = 185,
    UpdateRequired = 187,
}
