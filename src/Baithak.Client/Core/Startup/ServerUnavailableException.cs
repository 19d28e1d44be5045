namespace poke;

/// <summary>The servers that the game needs cannot start. The message is fit to show to the player.</summary>
/// <param name="file">The file that stands in the way, when there is one.</param>
public sealed class ServerUnavailableException(string message, string? file = null) : Exception(message)
{
    public string? File => file;
}
