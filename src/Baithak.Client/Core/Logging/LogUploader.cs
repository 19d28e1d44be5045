namespace poke;

/// <summary>Posts files to the log server. Without a host it sends nothing.</summary>
/// <param name="host">A host name, with a port only if that is not the usual one.</param>
internal sealed class LogUploader(string host)
{
    private const int Port = 18091;
    private const string UploadPath = "/api/upload/real";

    private readonly string mUploadURL = $"http://{(host.Contains(':') ? host : $"{host}:{Port}")}{UploadPath}";

    /// <summary>Any thread may call it. A failure is logged, and not tried again.</summary>
    public async Task SendContent(string fileName, byte[] bytes)
    {
        if (host.Length == 0 || fileName.Length == 0 || bytes.Length == 0)
        {
            return;
        }

        using var form = new MultipartFormDataContent
        {
            { new StringContent("file"), "file" },
            { new ByteArrayContent(bytes) { Headers = { ContentType = new("application/octet-stream") } }, "file", fileName },
        };
        var request = new WebRequest(mUploadURL, form);
        await request.Completion.ConfigureAwait(false);
        if (request.Error is not null)
        {
            CustomDebug.LogError(request.Error);
        }
    }
}
