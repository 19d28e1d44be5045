using System.Security.Cryptography;
using System.Text;
using Baithak.Engine.Platform;

namespace Baithak.Practice.Account;

/// <summary>The server's RSA pair. The client proves with the public half that it was set up for this server.</summary>
internal sealed class LoginKey : IDisposable
{
    private const int Bits = 2048;

    private readonly RSA _rsa = RSA.Create(Bits);
    private readonly byte[] _signingKey;

    private LoginKey(string pem)
    {
        _rsa.ImportFromPem(pem);
        _signingKey = HKDF.DeriveKey(HashAlgorithmName.SHA256, _rsa.ExportRSAPrivateKey(), 32, info: "tokens"u8.ToArray());
        PublicXml = _rsa.ToXmlString(includePrivateParameters: false);
    }

    public string PublicXml { get; }

    /// <summary>Takes the pair from the options, or else from the data folder, where the first run leaves one.</summary>
    public static LoginKey Load(PracticeOptions options)
    {
        if (options.LoginKeyPem is { } pem)
        {
            return new LoginKey(pem);
        }

        var path = Path.Combine(options.DataFolder, "login-key.pem");
        if (!File.Exists(path))
        {
            using var rsa = RSA.Create(Bits);
            AtomicFile.WriteAllBytes(path, Encoding.ASCII.GetBytes(rsa.ExportRSAPrivateKeyPem()), ownerOnly: true);
        }

        return DamagedDataException.Reading(path, () => new LoginKey(File.ReadAllText(path)));
    }

    /// <summary>Whether the text is the Base64 of a time in milliseconds, encrypted with the public key.</summary>
    public bool Accepts(string? proof)
    {
        try
        {
            var time = _rsa.Decrypt(Convert.FromBase64String(proof ?? ""), RSAEncryptionPadding.Pkcs1);

            // Some systems answer bad padding with random bytes, so only a full-length number counts.
            return time.Length is >= 12 and <= 14 && time.All(digit => char.IsAsciiDigit((char)digit));
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            return false;
        }
    }

    public string Sign(string text) => Convert.ToHexStringLower(HMACSHA256.HashData(_signingKey, Encoding.UTF8.GetBytes(text)));

    public void Dispose() => _rsa.Dispose();
}
