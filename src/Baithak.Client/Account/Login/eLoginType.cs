namespace poke;

/// <summary>The providers. The numbers travel to the servers, and the names are stored in the preferences.</summary>
public enum eLoginType
{
    eGuist = 0,
    eGoogle = 1,
    eFaceBook = 2,
    eApple = 3,
}

/// <summary>What the player sees while a login runs.</summary>
public enum eLoginEffect
{
    eNone,

    /// <summary>The last stage of the loading screen.</summary>
    eProcessMove,

    /// <summary>The waiting overlay.</summary>
    eHideMs,
}
