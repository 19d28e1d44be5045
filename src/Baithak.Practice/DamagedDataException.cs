namespace Baithak.Practice;

/// <summary>One of the server's own files cannot be read. Nothing has been changed; the message names the file.</summary>
public sealed class DamagedDataException(string file, Exception inner) : IOException(
    $"The practice server cannot read {file}: {inner.Message}", inner)
{
    public string File => file;

    /// <summary>Runs the reading of a file, and names the file in what it throws.</summary>
    internal static T Reading<T>(string file, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is not DamagedDataException
            and (IOException or InvalidDataException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException
                or System.Security.Cryptography.CryptographicException or ArgumentException or FormatException))
        {
            throw new DamagedDataException(file, error);
        }
    }
}
