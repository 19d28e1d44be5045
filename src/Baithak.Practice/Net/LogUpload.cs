/*
 * Stores a posted text file in the upload folder under the name its sender gave, after checking
 * the caller, the form and that name, and then deletes the oldest files beyond the limit.
 */
using System.Text.RegularExpressions;
using Baithak.Engine.Platform;
using Microsoft.AspNetCore.Http;

namespace Baithak.Practice.Net;

/// <summary>Takes the log files and error reports that clients post, and keeps the latest of them in one folder.</summary>
internal sealed partial class LogUpload(string folder)
{
    public const string Path = "/api/upload/real";

    private const int FilesKept = 50;

    private readonly Lock _gate = new();

    public async Task ServeAsync(HttpContext http)
    {
        if (!GameCaller.IsGame(http.Request))
        {
            http.Response.StatusCode = StatusCodes.Status403Forbidden;
            return;
        }

        if (await ReadFileAsync(http.Request) is not { } file || !PlainName().IsMatch(file.FileName))
        {
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }

        // The upload is read in full before the lock is taken, since nothing can be awaited inside
        // it.
        using var content = new MemoryStream();
        await file.CopyToAsync(content, http.RequestAborted);
        // Uploads may run side by side, so writing and pruning form one step.
        lock (_gate)
        {
            var directory = OwnerOnly.CreateDirectory(folder);
            AtomicFile.WriteAllBytes(System.IO.Path.Combine(folder, file.FileName), content.ToArray(), ownerOnly: true);
            // The new file counts too: a new name beside 50 files makes 51, and the one written
            // longest ago goes.
            foreach (var old in directory.GetFiles().OrderByDescending(kept => kept.LastWriteTimeUtc).Skip(FilesKept))
            {
                old.Delete();
            }
        }

        await http.Response.WriteAsync("ok");
    }

    private static async Task<IFormFile?> ReadFileAsync(HttpRequest request)
    {
        try
        {
            return request.HasFormContentType ? (await request.ReadFormAsync()).Files.GetFile("file") : null;
        }
        catch (Exception error) when (error is InvalidDataException or IOException or BadHttpRequestException)
        {
            // A body that breaks off, or whose parts are not what they claim, is the sender's fault.
            return null;
        }
    }

    /// <summary>
    /// With no slash and no dot but the extension's, the name cannot lead out of the folder; \z
    /// also refuses a trailing newline, which $ would let through.
    /// </summary>
    [GeneratedRegex(@"\A[A-Za-z0-9_-]{1,100}\.txt\z")]
    private static partial Regex PlainName();
}
