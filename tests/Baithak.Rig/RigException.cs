namespace Baithak.Rig;

/// <summary>The game did not do what a test or a shot waited for, or it logged an error.</summary>
public sealed class RigException(string message) : Exception(message);
