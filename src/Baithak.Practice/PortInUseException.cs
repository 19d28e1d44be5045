namespace Baithak.Practice;

/// <summary>A port that the server needs is taken. The message is fit to show to the player.</summary>
public sealed class PortInUseException(int port, Exception inner) : IOException(
    $"The practice server cannot start, because another program is using port {port}. Close that program and try again.", inner)
{
    public int Port => port;
}
