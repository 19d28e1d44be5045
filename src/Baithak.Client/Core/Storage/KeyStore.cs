using System.Security.Cryptography;
using System.Text;

namespace poke;

/// <summary>Seals secrets for storage, with AES-GCM under a key file that only its owner can read.</summary>
[HiddenFromScripts]
public static class KeyStore
{
    /// <summary>Tells a sealed text from a plain one.</summary>
    private const string Mark = "sealed:";
    private const int KeyBytes = 32;
    private const int NonceBytes = 12;
    private const int TagBytes = 16;

    public static string KeyFile => App.DataFolder + "/keystore.key";

    /// <returns>Null, with an error logged, if no key can be had.</returns>
    public static string? Seal(string secret)
    {
        try
        {
            var plain = Encoding.UTF8.GetBytes(secret);
            var (nonce, tag, cipher) = (RandomNumberGenerator.GetBytes(NonceBytes), new byte[TagBytes], new byte[plain.Length]);
            using var aes = new AesGcm(Key(), TagBytes);
            aes.Encrypt(nonce, plain, cipher, tag);
            return Mark + Convert.ToBase64String([.. nonce, .. tag, .. cipher]);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            CustomDebug.LogError($"The key store cannot be used: {error.Message}");
            return null;
        }
    }

    /// <returns>The secret; a text that was never sealed, as it is; null if it is damaged or was sealed under another key.</returns>
    public static string? Unseal(string stored)
    {
        if (!stored.StartsWith(Mark, StringComparison.Ordinal))
        {
            return stored;
        }

        try
        {
            var bytes = Convert.FromBase64String(stored[Mark.Length..]).AsSpan();
            var cipher = bytes[(NonceBytes + TagBytes)..];
            var plain = new byte[cipher.Length];
            using var aes = new AesGcm(Key(), TagBytes);
            aes.Decrypt(bytes[..NonceBytes], cipher, bytes.Slice(NonceBytes, TagBytes), plain);
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception error)
            when (error is FormatException or ArgumentException or CryptographicException or IOException or UnauthorizedAccessException)
        {
            CustomDebug.LogWarning($"A stored secret cannot be opened: {error.Message}");
            return null;
        }
    }

    private static byte[] Key()
    {
        if (File.Exists(KeyFile) && File.ReadAllBytes(KeyFile) is { Length: KeyBytes } stored)
        {
            return stored;
        }

        var key = RandomNumberGenerator.GetBytes(KeyBytes);
        AtomicFile.WriteAllBytes(KeyFile, key, ownerOnly: true);
        return key;
    }
}
