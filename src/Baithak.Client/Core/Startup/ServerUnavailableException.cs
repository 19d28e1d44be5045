namespace poke;

/// <summary>The servers that the game needs cannot start. The message, in English, is for the log and the console.</summary>
/// <param name="file">The file that stands in the way, when there is one.</param>
/// <param name="port">The port that another program holds, when that is the cause.</param>
public sealed class ServerUnavailableException(string message, string? file = null, int? port = null) : Exception(message)
{
    public string? File => file;

    public int? Port => port;
}
