/*
 * Answers a download path with bytes from the publish folder, or with 404 when there are none.
 * ServeAsync logs the path, lets ReadAsync choose the bytes, and then asks the faults whether to
 * break this download off. During maintenance the notice's path is answered from the realm's state
 * instead of the disk.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Baithak.Practice.Net;

/// <summary>The content server: the files under the publish folder, each at its own path.</summary>
internal sealed class ContentFiles(Realm realm, Faults faults, RequestLog log)
{
    public const string ReleasePath = "/resources/cdn_publish/release/";

    private const string NoticePath = ReleasePath + "servermaintain.txt";

    public async Task ServeAsync(HttpContext http)
    {
        var path = http.Request.Path.Value ?? "";
        log.AddDownload(path);
        if (await ReadAsync(path, http.RequestAborted) is not { } content)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        // With fewer bytes than announced, the connection is dropped when the response ends.
        var isCut = faults.TakeForDownload(Path.GetFileName(path)) is not null;
        http.Response.ContentType = "application/octet-stream";
        http.Response.ContentLength = content.Length;
        await http.Response.Body.WriteAsync(content.AsMemory(0, isCut ? content.Length / 2 : content.Length), http.RequestAborted);
    }

    private async Task<byte[]?> ReadAsync(string path, CancellationToken aborted)
    {
        // The realm is read on its queue; with no maintenance set, the path is looked up on disk
        // like the others.
        if (path == NoticePath && await realm.Queue.InvokeAsync(() => realm.Maintenance) is { } maintenance)
        {
            return JsonSerializer.SerializeToUtf8Bytes(new { hash = maintenance.TextKey, content = maintenance.Notice });
        }

        // The trailing separator makes the prefix test end at a folder boundary: "/../publish2/a"
        // resolves beside the root and gives null.
        var root = Path.GetFullPath(realm.Options.PublishFolder) + Path.DirectorySeparatorChar;
        var file = Path.GetFullPath(Path.Join(root, path));
        return file.StartsWith(root, StringComparison.Ordinal) && File.Exists(file) ? await File.ReadAllBytesAsync(file, aborted) : null;
    }
}
