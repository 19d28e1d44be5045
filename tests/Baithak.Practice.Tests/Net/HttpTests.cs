using System.Net;
using System.Net.Sockets;

namespace Baithak.Practice.Tests.Net;

public sealed class HttpTests : ServerTest
{
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    [Fact]
    public async Task PublishedFilesAreServedAndNothingElse()
    {
        Directory.CreateDirectory(Server.Options.ReleaseFolder);
        File.WriteAllText(Path.Combine(Server.Options.ReleaseFolder, "config_bundle"), "the bundle");
        var release = $"{Server.Endpoints.ContentUrl}/resources/cdn_publish/release";

        Assert.Equal("the bundle", await Http.GetStringAsync($"{release}//config_bundle"));
        foreach (var path in new[] { "/../practice.db", "/%2e%2e/practice.db", "/..%2fpractice.db", "/resources" })
        {
            var verbatim = new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true };
            var address = new Uri(Server.Endpoints.ContentUrl + path, verbatim);
            Assert.Equal(HttpStatusCode.NotFound, (await Http.GetAsync(address)).StatusCode);
        }

        Server.Faults.CutDownload("config_bundle");
        await Assert.ThrowsAsync<HttpRequestException>(() => Http.GetAsync($"{release}/config_bundle"));
    }

    [Theory]
    [InlineData("log_10000001_20260115.txt", true)]
    [InlineData("../practice.txt", false)]
    [InlineData("run.sh", false)]
    public async Task ALogIsKeptOnlyUnderAPlainName(string name, bool kept)
    {
        using var form = new MultipartFormDataContent
        {
            { new StringContent("file"), "file" },
            { new StringContent("a line"), "file", name },
        };

        var reply = await Http.PostAsync(Server.Endpoints.UploadUrl, form);

        var logs = Directory.GetFiles(Server.Options.DataFolder, Path.GetFileName(name), SearchOption.AllDirectories);
        Assert.Equal(kept, reply.IsSuccessStatusCode);
        Assert.Equal(kept ? ["a line"] : [], logs.Select(File.ReadAllText));
    }

    [Theory]
    [InlineData("Origin", "https://example.com", HttpStatusCode.Forbidden)]
    [InlineData("Host", "attacker.example", HttpStatusCode.Forbidden)]
    [InlineData("Content-Type", "multipart/form-data; boundary=x", HttpStatusCode.BadRequest)]
    [InlineData("Content-Type", "multipart/form-data", HttpStatusCode.BadRequest)]
    [InlineData("Content-Type", "application/x-www-form-urlencoded", HttpStatusCode.BadRequest)]
    public async Task APostFromAWebPageOrWithoutAFileKeepsNothing(string header, string value, HttpStatusCode status)
    {
        using var post = new HttpRequestMessage(HttpMethod.Post, Server.Endpoints.UploadUrl)
        {
            Content = new ByteArrayContent("--x\r\nContent-Disposition: form-data; name=file; filename=a.txt\r\n\r\n\u00ff"u8.ToArray()),
        };
        if (header == "Content-Type")
        {
            post.Content.Headers.TryAddWithoutValidation(header, value);
        }
        else
        {
            using var form = new MultipartFormDataContent { { new StringContent("a line"), "file", "log_1.txt" } };
            post.Content = new ByteArrayContent(await form.ReadAsByteArrayAsync());
            post.Content.Headers.ContentType = form.Headers.ContentType;
            post.Headers.TryAddWithoutValidation(header, value);
        }

        Assert.Equal(status, (await Http.SendAsync(post)).StatusCode);
        Assert.False(Directory.Exists(Server.Options.UploadFolder));
        Assert.Empty(Errors);
    }

    [Fact]
    public async Task ASecondWindowJoinsTheRunningServerAndLeavesItRunning()
    {
        var elsewhere = Path.Combine(Server.Options.DataFolder, "second");
        await using (var second = await PracticeHost.StartOrJoinAsync(Server.Options with { DataFolder = elsewhere }))
        {
            Assert.Null(second.Server);
            Assert.Equal(Server.Endpoints, second.Endpoints);
        }

        Assert.False(Directory.Exists(elsewhere));
        await LogInAsync();
    }

    [Fact]
    public async Task APortHeldByAnotherProgramIsNamed()
    {
        using var other = new TcpListener(IPAddress.Loopback, 0);
        other.Start();
        var port = ((IPEndPoint)other.LocalEndpoint).Port;

        var starting = PracticeHost.StartOrJoinAsync(Server.Options with { Port = port });
        using var asked = await other.AcceptSocketAsync();
        await asked.SendAsync("HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\n{}"u8.ToArray());

        Assert.Contains($"port {port}", (await Assert.ThrowsAsync<PortInUseException>(() => starting)).Message);
    }

    [Theory]
    [InlineData("practice.db")]
    [InlineData("login-key.pem")]
    public async Task ADamagedFileOfTheServersIsNamedAndLeftAsItWas(string name)
    {
        var folder = Path.Combine(Server.Options.DataFolder, "own");
        var options = Server.Options with { DataFolder = folder, LoginKeyPem = null, Port = 0, UploadPort = 0 };
        await (await PracticeServer.StartAsync(options)).DisposeAsync();
        var file = Path.Combine(folder, name);
        var damage = new Random(4).GetItems<byte>([0, 0x2D, 0x53, 0xFF], 4096);
        File.WriteAllBytes(file, damage);

        var failure = await Assert.ThrowsAsync<DamagedDataException>(() => PracticeServer.StartAsync(options));

        Assert.Equal(file, failure.File);
        Assert.Contains(file, failure.Message);
        Assert.Equal(damage, File.ReadAllBytes(file));
    }

    [Fact]
    public async Task TheFirstRunMakesALoginKeyThatOnlyItsOwnerCanReadAndClearsAwayWhatAKilledWriteOfItLeft()
    {
        var folder = Path.Combine(Server.Options.DataFolder, "own");
        var options = Server.Options with { DataFolder = folder, LoginKeyPem = null, Port = 0, UploadPort = 0 };
        var halfWritten = Path.Combine(Directory.CreateDirectory(folder).FullName, $"login-key.pem.{Guid.NewGuid():N}.tmp");
        File.WriteAllText(halfWritten, "-----BEGIN RSA PRIVATE KEY-----");
        File.SetLastWriteTimeUtc(halfWritten, DateTime.UtcNow - TimeSpan.FromHours(1));
        var keys = new List<string>();
        for (var run = 0; run < 2; run++)
        {
            await using var server = await PracticeServer.StartAsync(options);
            keys.Add(server.Endpoints.LoginKeyXml);
        }

        Assert.DoesNotContain("<D>", Assert.Single(keys.Distinct()));
        Assert.False(File.Exists(halfWritten));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(folder, "login-key.pem")));
        }
    }
}
