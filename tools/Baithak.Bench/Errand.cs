namespace Baithak.Bench;

/// <summary>What a <see cref="PilotedWindow"/> does once its login screen takes clicks.</summary>
internal enum Errand
{
    LogIn,

    /// <summary>Stays on the login screen until all the art is drawn, as a first start on an empty data folder draws it.</summary>
    DrawArt,

    Idle,
    TenRoundsOfEach,

    /// <summary>Sits at tables with bots, whose turn timers and rounds run.</summary>
    AtTable,
}
