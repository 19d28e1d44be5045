namespace Baithak.Practice;

/// <summary>What a client must be told in order to use a practice server.</summary>
/// <param name="LoginKeyXml">The public login key, as modulus and exponent.</param>
public sealed record PracticeEndpoints(int Port, int UploadPort, string LoginKeyXml)
{
    public const string Host = "127.0.0.1";

    public string LoginUrl => ContentUrl + LoginExchange.Path;

    /// <summary>The content server's scheme, host and port, with no slash after them.</summary>
    public string ContentUrl => $"http://{Host}:{Port}";

    public string UploadUrl => $"http://{Host}:{UploadPort}{LogUpload.Path}";
}
