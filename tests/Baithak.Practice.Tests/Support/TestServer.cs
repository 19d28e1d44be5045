using System.Security.Cryptography;

namespace Baithak.Practice.Tests.Support;

public static class TestServer
{
    // Making a key takes longer than starting a server.
    private static readonly Lazy<string> LoginKey = new(() =>
    {
        using var key = RSA.Create(2048);
        return key.ExportRSAPrivateKeyPem();
    });

    /// <summary>A server on a free port, with seeded luck, that records what it is asked.</summary>
    public static PracticeOptions Options(string dataFolder) => new()
    {
        DataFolder = dataFolder,
        ContentFolder = PracticeOptions.FindContentFolder(),
        Port = 0,
        UploadPort = 0,
        Seed = 1,
        LoginKeyPem = LoginKey.Value,
        RecordRequests = true,
    };
}
