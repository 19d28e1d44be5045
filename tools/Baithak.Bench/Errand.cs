namespace Baithak.Bench;

/// <summary>What a <see cref="PilotedWindow"/> does once its login screen takes clicks.</summary>
internal enum Errand
{
    LogIn,
    Idle,
    TenRoundsOfEach,
}
