namespace poke;

/// <summary>How a step of the login ended. Anything but <see cref="eSuccess"/> ends the login.</summary>
public enum eProcessState
{
    eSuccess = 0,
    eWebConnectWrong = 1,

    /// <summary>The provider is not available.</summary>
    eWebServerWrong = 2,
    eWebClose = 3,
    eFBInitWrong = 4,
    eFBLoginWrong = 5,
    eFBGetMeWrong = 6,
    eAPLoginWrong = 7,
    eGGNotAndroid = 8,
    eGGInnerFail = 9,
    eGGException = 10,

    /// <summary>The login server answered with an error code, or with something unreadable.</summary>
    eLoginError = 11,

    /// <summary>The login server refused the account.</summary>
    eLoginStateError = 100,
    eServerCrashMaintain = 200,

    /// <summary>The login server did not answer.</summary>
    eEnterLoginWrong = 201,
    eEnterLobbyWrong = 202,
}
