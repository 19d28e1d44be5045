/*
 * Exercises login requests through NetMgr against the practice server: retries, reply order, error
 * codes, the choice and probing of login servers, and the update notice. A typical test first sets
 * faults, tables or settings, then sends, lets game time run, and compares what the server
 * received with what the client dispatched or stored. UseTables feeds the routing and probe tests,
 * whose result travels between calls in the preference NetMgr.minLoginServer.
 */
using Baithak.Practice.Core;
using gin.account;
using gin.common;

namespace Baithak.Client.Tests.Net;

public sealed class LoginExchangeTests : NetTest
{
    private const eMsgId LogIn = eMsgId.CMD_C2S_ACCOUNT_LOGIN;
    private const eMsgId Ping = eMsgId.CMD_C2S_ACCOUNT_PING;
    /// <summary>
    /// Port 1 on the loopback address, where no server is expected to listen, so a probe of it
    /// never shows up in the practice server's requests.
    /// </summary>
    private const string Unreachable = "http://127.0.0.1:1/loginsvr";

    [Fact]
    public void ASilentServerGetsThreeTriesUnderOneSessionAndThenTheBusHearsOfIt()
    {
        var (bus, began) = (new BusLog(eMsg.eHttpSendTimeOut), Time.UtcNow);
        Server.Faults.Silence(LogIn);
        NetMgr.Instance.SendHttpRequest(LogIn, new Login { account = "a" }, showHide: true);
        Assert.True(IsWaiting);

        // Tries at 0, 5 and 11 seconds with the failure at 18 mean waits of 5, 6 and 7 seconds.
        Assert.Equal(18, SecondsUntil(() => bus.Heard.Count > 0));
        Assert.Equal([(eMsg.eHttpSendTimeOut, LogIn)], bus.Heard);
        Assert.Equal([0, 5, 11], Server.Requests.Of(LogIn).Select(request => Math.Round((request.Time - began).TotalSeconds)));
        // One distinct session over all the tries shows that a retry repeats the request under its
        // number instead of taking a new one.
        Assert.Single(Server.Requests.Of(LogIn).DistinctBy(request => request.Frame.Session));
    }

    [Fact]
    public void RequestsFlyTogetherButAreDispatchedInOrderWithTheirCodes()
    {
        List<S2CMsgData> replies = [];
        NetMgr.Instance.RegistHandle(LogIn, replies.Add);
        NetMgr.Instance.RegistHandle(Ping, replies.Add);
        // Ping is sent first but answered two seconds late, so the quick error for LogIn has to
        // wait behind it.
        Server.Faults.Delay(Ping, TimeSpan.FromSeconds(2));
        Server.Faults.Error(LogIn, (ServerError)NetErrorCode.AccountLocked);
        NetMgr.Instance.SendHttpRequest(Ping, new EmptyMessage(), showHide: true);
        NetMgr.Instance.SendHttpRequest(LogIn, new Login { account = "a" }, showHide: true);
        Game.Run(1);
        // After one second both requests have arrived, which rules out sending one by one, yet no
        // reply has been dispatched.
        Assert.Equal((2, 0), (Server.Requests.All.Count, replies.Count));

        Game.Run(1.3f);
        // At 2.3 seconds both are out in sending order: sessions 1 and 2, with AccountLocked
        // arriving as 162.
        Assert.Equal([(Ping, 0, 1u), (LogIn, 162, 2u)], replies.Select(reply => (reply.Id, (int)reply.errorCode, reply.session)));
        Assert.False(IsWaiting);
    }

    /// <summary>
    /// A null header counts as code 0. "ok" is no number and 65536 is one above the largest ushort,
    /// so both become a parse failure.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("ok", NetErrorCode.PacketParseFailure)]
    [InlineData("65536", NetErrorCode.PacketParseFailure)]
    public void AMissingCodeIsSuccessButAnUnreadableOneIsNot(string? header, ushort code)
    {
        Server.Invoke(realm => realm.Routes.Page("/odd", async http =>
        {
            http.Response.Headers["AppCode"] = header;
            await http.Response.Body.WriteAsync(WireCodec.Encode(new LoginRsp { id = "1" }));
        }));
        // Sends the next request to the page above, which sets the AppCode header but no session;
        // the reply is expected to carry session 0.
        Game.Host.Settings = Game.Host.Settings with { LoginServer = Server.Endpoints.ContentUrl + "/odd" };
        var replies = Listen(Ping);
        NetMgr.Instance.SendHttpRequest(Ping, new EmptyMessage(), showHide: false);
        Game.Until(() => replies.Count > 0, within: 1);

        Assert.Equal((code, 0u), (replies[0].errorCode, replies[0].session));
    }

    /// <summary>
    /// A stored fastest server wins over the country: 3 beats IN's server 2. A stored 9 has no row
    /// and ends at server 1, although NP alone would lead to 3. With nothing stored, NP gives 3,
    /// and ZZ, which has no row, gives 1 in English.
    /// </summary>
    [Theory]
    [InlineData(3, "IN", SystemLanguage.Hindi, 3)]
    [InlineData(9, "NP", SystemLanguage.Hindi, 1)]
    [InlineData(null, "NP", SystemLanguage.Hindi, 3)]
    [InlineData(null, "", SystemLanguage.Hindi, 2)]
    [InlineData(null, "ZZ", SystemLanguage.English, 1)]
    public void TheRouteGoesBySpeedThenCountryThenLanguage(int? fastest, string country, SystemLanguage language, int key)
    {
        UseTables("""
            server_ip = Rows { [1] = { value = "http://s1" }, [2] = { value = "http://s2" }, [3] = { value = "http://s3" } }
            country_server = Rows { IN = { server = 2 }, NP = { server = 3 } }
            language_country = Rows { [2] = { value = "" } }
            """);
        (Game.Device.Country, Game.Device.Language) = (country, language);
        // Null leaves the preference unwritten, so that country and language get to decide.
        if (fastest is { } stored)
        {
            Prefs.SetInt(NetMgr.minLoginServer, stored);
        }

        NetMgr.Instance.SetMiniTime(2);
        Assert.Equal($"http://s{key}", NetMgr.Instance.GetHost());
    }

    [Fact]
    public void AFixedConnectionTypeUsesItsHostFromTheSettings()
    {
        Game.Host.Settings = new AppSettings { ConnectionType = 2, LoginHosts = new Dictionary<int, string> { [2] = "10.0.0.5" } };
        // Type 2 picks the host under key 2, to which scheme, port and path are added, while the
        // current URL key is still 1.
        Assert.Equal(("http://10.0.0.5:18090/loginsvr", 1), (NetMgr.Instance.GetHost(), NetMgr.Instance.mCurrentUrlKey));
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void TheProbeStoresTheFastestServerThatAnswers(bool answering, int stored)
    {
        var url = Server.Endpoints.LoginUrl;
        // Rows 2 and 3 name the same server and get the same delay, so only the time of 100 tells
        // them apart, and row 3 wins.
        UseTables($$"""
            server_ip = Rows { [1] = { value = "{{Unreachable}}" }, [2] = { value = "{{url}}", time = 100 }, [3] = { value = "{{url}}" } }
            """);
        _ = answering ? Server.Faults.Delay(Ping, TimeSpan.FromMilliseconds(250)) : Server.Faults.Silence(Ping);
        ChooseBestIpConnect.Instance.CheckTime();
        Game.Run(10);

        // Two pings, one each for rows 2 and 3, also when the server is silent: the probe does not
        // try again within these ten seconds.
        Assert.Equal(2, Server.Requests.Of(Ping).Count);
        Assert.Equal(stored, Prefs.GetInt(NetMgr.minLoginServer));
    }

    [Fact]
    public void LoggingOutStopsAProbe()
    {
        ChooseBestIpConnect.Instance.HandleMsg(0, eMsg.eGameOver, null);
        Server.Faults.Delay(Ping, TimeSpan.FromSeconds(1));
        // The release must come while the probe is in flight; before the ping arrives there would
        // be nothing to stop.
        Game.Until(() => Server.Requests.Of(Ping).Count > 0);
        SingleBase.ReleaseAll();
        // Runs well past the one-second delay, so a late answer would have had time to store a
        // server.
        Game.Run(7);

        Assert.False(Prefs.HasKey(NetMgr.minLoginServer));
    }

    [Fact]
    public void TheProbesScoresCanBeListedWithTheirServers()
    {
        UseTables("""server_ip = Rows { [1] = { value = "http://s1" }, [2] = { value = "http://s2" } }""");
        ChooseBestIpConnect.Instance.printInfo([new(2, 3), new(1, 5)]);

        // Lines keep the order of the list passed in, here 2 before 1, and the address is looked
        // up in server_ip by the key.
        Assert.Equal("2   http://s2   3\n1   http://s1   5\n", Game.Logged[^1].Message);
    }

    [Theory]
    [InlineData("https://example.com/new", true)]
    [InlineData("file:///bin/sh", false)]
    public void TheUpdateRedirectOpensOnlyWebAddresses(string address, bool opens)
    {
        var notice = $$"""[{ "com.varnelcup.rummy": "{{address}}" }]""";
        AtomicFile.WriteAllText(Path.Combine(Server.Options.PublishFolder, "notice.json"), notice);
        Game.AllowError("cannot be opened");
        var net = NetMgr.Instance;
        // Down saves the notice to saveaddr and then hands it to OpenUpdataByJson, so the file is
        // there even if the address is refused.
        var download = net.StartRoutine(net.Down(Server.Endpoints.ContentUrl + "/notice.json", net.OpenUpdataByJson));
        Game.Until(() => !download.IsRunning);

        Assert.Equal(notice, File.ReadAllText(NetMgr.saveaddr));
        // Quitting goes with opening: a refused address leaves the game running.
        Assert.Equal((opens, opens), (Game.Device.OpenedUrls.Count == 1, Game.Host.QuitRequested));
    }

    [Fact]
    public void AMissingUpdateNoticeIsLoggedAndNotHandedOn()
    {
        var net = NetMgr.Instance;
        // Assert.Fail stands as the callback, so the test breaks if a failed download is handed
        // on.
        Game.ExpectError("File Error:HTTP 404", () => net.StartRoutine(net.Down(Server.Endpoints.ContentUrl + "/none.json", Assert.Fail)));
    }

    /// <summary>Replaces configuration tables, and lets the client choose its login server from them.</summary>
    private void UseTables(string lua)
    {
        // The Lua globals are replaced before LuaInterfaceInit, so that it meets the new rows.
        XLuaMgr.Instance.mEnv.DoString(lua);
        XLuaMgr.Instance.LuaInterfaceInit();
        Game.Host.Settings = Game.Host.Settings with { LoginServer = "" };
    }
}
