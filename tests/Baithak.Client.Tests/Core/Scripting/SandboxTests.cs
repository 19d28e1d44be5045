/*
 * Checks what Lua scripts can reach from a ScriptEnvironment, and that the client survives scripts
 * that fail, run away or use too much memory. Most tests pass a chunk to DoString, hand it values
 * as Lua's "..." and then look at the exception, the returned values or the client's state.
 * Modules come from the _modules dictionary through the loader given to the environment. Tests of
 * limits build an environment of their own, with a budget where the default is not wanted.
 * Refusals are often paired with a similar permitted use, so that a rule which blocks too much
 * fails as well.
 */
using System.Text.RegularExpressions;

namespace Baithak.Client.Tests.Core;

public sealed class SandboxTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly Dictionary<string, string> _modules = [];
    private readonly ScriptEnvironment _lua;

    /// <summary>
    /// The dictionary is read when a script calls require, so a test can add modules after
    /// construction. A null from the loader means that there is no such module.
    /// </summary>
    public SandboxTests() =>
        _lua = new(name => _modules.TryGetValue(name, out var source) ? System.Text.Encoding.UTF8.GetBytes(source) : null);

    public void Dispose()
    {
        _lua.Dispose();
        _world.Dispose();
    }

    [Theory]
    [InlineData("os.execute('true')")]
    [InlineData("require('os').execute('true')")]
    [InlineData("os.getenv('HOME')")]
    [InlineData("io.open('/etc/hostname')")]
    [InlineData("require('io').popen('true')")]
    [InlineData("dofile('/etc/hostname')")]
    [InlineData("load('return 1')()")]
    [InlineData("package.loadlib('libc.so.6', 'getpid')")]
    [InlineData("debug.getregistry()")]
    [InlineData("getmetatable(...).__index = nil")]
    [InlineData("CS.System.Diagnostics.Process.Start('true')")]
    [InlineData("CS.System.IO.File.ReadAllText('/etc/hostname')")]
    [InlineData("CS.System.String.Concat('a', 'b')")]
    [InlineData("CS.Baithak.Engine.Platform.AtomicFile.WriteAllText('x', 'y')")]
    [InlineData("CS.Baithak.Engine.Platform.Device.OpenUrl('x')")]
    [InlineData("CS.poke.CustomDebugWriter.Instance:SendFile('x')")]
    [InlineData("CS.poke.MD5Creator.WriteMd5('/tmp')")]
    [InlineData("CS.poke.NetMgr.Instance:OpenUpdataByJson('{}')")]
    [InlineData("CS.poke.ContentFetch.Local('/etc/hostname')")]
    [InlineData("CS.poke.ResDownload.DownLoadFunc()")]
    [InlineData("CS.poke.CacheFileUtil.DeleteFile('../../x')")]
    [InlineData("CS.poke.FaceBookPreloginUseCache('../../x', nil)")]
    [InlineData("CS.poke.LocalServerUtil.SaveMsgs({}, 'x')")]
    [InlineData("CS.poke.AndroidUtil.Instance:OpenApp('x')")]
    [InlineData("CS.poke.XLuaMgr.env:DoString('return 1')")]
    [InlineData("(...):GetType()")]
    [InlineData("(...).World:Dispose()")]
    [InlineData("CS.poke.MsgMgr.Assembly:GetTypes()")]
    [InlineData("CS.poke.XluaCreateGeneral.MakeGenericListType(CS.System.Int32).Assembly:GetType('System.IO.File')")]
    public void ScriptsCannotLeaveTheSandbox(string attempt)
    {
        // The node arrives as "...", giving the attempts a live client object to start from.
        var failure = Assert.Throws<ScriptException>(() => _lua.DoString(attempt, "chunk", new Node("bait")));
        // The message is checked because another exception, such as a syntax error, would prove
        // nothing. A missing global gives "nil value", and indexing a metatable that is reported
        // as a boolean gives "boolean value".
        Assert.Matches("nil value|boolean value|open to scripts|not found", failure.Message);
    }

    // Scripts can call whatever is public, so each new way to a file, a program, the network or a secret needs a decision.
    [Fact]
    public void PublicCodeThatTakesTextAndTouchesFilesProgramsTheNetworkOrSecretsIsGuarded()
    {
        // The test reads source text, so it needs the source tree beside the content folder.
        var client = Path.Combine(ContentFolder.Find(), "..", "src", "Baithak.Client");
        // A source file is listed when it mentions files, programs, the network or a secret,
        // declares a public type at the start of a line and has a public member that takes a
        // string. The text [HiddenFromScripts] anywhere in it clears it. ScriptFiles.Resolve
        // clears code that touches files alone, and ScriptHosts clears code that touches the
        // network alone. Code that mixes the two, or names a secret, therefore needs the
        // attribute.
        var unguarded =
            from file in Directory.GetFiles(client, "*.cs", SearchOption.AllDirectories)
            let source = File.ReadAllText(file)
            let isFiles = Regex.IsMatch(source, @"\b(File|Directory|AtomicFile|ZipFile|Process)\.[A-Z]|new FileStream|Device\.OpenUrl")
            let isNetwork = Regex.IsMatch(source, @"\b(Http\.Client|HttpClient|ClientWebSocket|Socket|Dns)\b")
            let isSecret = Regex.IsMatch(source, @"install-id|logincache|keystore\.key|preferences\.json|InstallId|KeyFile")
            where isFiles || isNetwork || isSecret
            where Regex.IsMatch(source, @"^public ", RegexOptions.Multiline) && Regex.IsMatch(source, @"public [^=\n]*\([^)]*\bstring\b")
            where !source.Contains("[HiddenFromScripts]")
            where !(isFiles && !isNetwork && !isSecret && source.Contains("ScriptFiles.Resolve"))
            where !(isNetwork && !isFiles && !isSecret && source.Contains("ScriptHosts."))
            select Path.GetRelativePath(client, file);

        Assert.True(!unguarded.Any(), "Mark the class or its risky members [HiddenFromScripts]:\n" + string.Join('\n', unguarded));
    }

    [Theory]
    [InlineData("install-id")]
    [InlineData("./cache/../INSTALL-ID")]
    [InlineData("install-id.copy")]
    [InlineData("cache/logincache.txt")]
    [InlineData("keystore.key")]
    [InlineData("preferences.json")]
    [InlineData("practice/practice.db")]
    [InlineData("through-a-link")]
    public void NoScriptReadsOrWritesTheFilesThatProveWhoThePlayerIs(string path)
    {
        var data = App.DataFolder;
        // Files are really created at these places, so a refusal cannot be mistaken for a missing
        // file. The case for preferences.json has no file made here and must be refused by its
        // name.
        foreach (var secret in new[] { "install-id", "install-id.copy", "cache/logincache.txt", "keystore.key", "practice/practice.db" })
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(data, secret))!);
            File.WriteAllText(Path.Combine(data, secret), "0123456789abcdef0123456789abcdef");
        }

        // The link's own name is harmless, so it is refused only if the link is followed to its
        // target.
        File.CreateSymbolicLink(Path.Combine(data, "through-a-link"), Path.Combine(data, "install-id"));
        File.WriteAllText(Path.Combine(data, "notes.txt"), "kept");
        // Each path is tried relative to the data folder and as an absolute path, since both reach
        // the same file.
        foreach (var form in new[] { path, Path.Combine(data, path) })
        {
            // One function reads and the other writes, so both directions are covered. The path
            // travels as an argument, which spares it from Lua's string escapes.
            foreach (var use in new[] { "ReadAllText", "CreateFolder" })
            {
                var failure = Assert.Throws<ScriptException>(() => _lua.DoString($"return CS.poke.LuaHelper.{use}(...)", "chunk", form));
                Assert.Contains("may not use", failure.Message);
            }
        }

        // An ordinary file stays readable even through "..", as long as the path ends inside the
        // data folder.
        Assert.Equal("kept", _lua.DoString("return CS.poke.LuaHelper.ReadAllText('cache/../notes.txt')")[0]);
    }

    // The guest's key is also the account of every login made with it, and preferences are only the client's.
    [Theory]
    [InlineData("return CS.poke.GuistPreLogin():GetLoginData().deviceId")]
    [InlineData("return CS.poke.GameLogin(CS.poke.GuistPreLogin(), CS.poke.Login2LoginSever()).Account")]
    [InlineData("return CS.poke.GameLoginProcess(CS.poke.GameLogin(CS.poke.GuistPreLogin(), CS.poke.Login2LoginSever())).Account")]
    [InlineData("return CS.poke.Login2LoginServerSaveCache.getCacheKey()")]
    [InlineData("return CS.poke.LoadingTextShow.GetString('practiceSignInGoogle')")]
    [InlineData("CS.poke.LoadingTextShow.SetStaticStr('loginAutoSave', 'eGoogle')")]
    [InlineData("return CS.poke.SystemSetting.Instance:GetValue('practiceSignInGoogle')")]
    public void NoScriptReachesTheGuestsKeyOrThePreferencesThroughTheClientsObjects(string attempt)
    {
        const string Key = "0123456789abcdef0123456789abcdef";
        // Recognisable values are planted first, so that one of them in a script's result can be
        // told from any other text.
        File.WriteAllText(Path.Combine(App.DataFolder, "install-id"), Key);
        Prefs.SetString("practiceSignInGoogle", "Asha");
        LoginMgr.Instance.mCurrentLogin = new GameLogin(new GuistPreLogin(), new Login2LoginSever());

        // pcall returns a success flag and then the result or the error message. select(2, ...)
        // keeps what follows the flag, so a returned value and a refusal's wording are both
        // searched, and a refusal does not end the test.
        var reached = _lua.DoString($"return select(2, pcall(function() {attempt} end))")[0];

        Assert.DoesNotContain(Key, $"{reached}");
        Assert.DoesNotContain("Asha", $"{reached}");
        // A preference can also give itself away as a plain true, which the two text checks above
        // would miss.
        Assert.False(reached is true, "A script read a preference's switch.");
        Assert.False(Prefs.HasKey("loginAutoSave"), "A script wrote a preference.");
    }

    // The lobby's and the table's sockets go where the login's replies say, with the session's token.
    [Theory]
    [InlineData("return CS.poke.RoleInfo.Instance.mAccountRsp.token")]
    [InlineData("CS.poke.RoleInfo.Instance:SetLoginAccount(CS.gin.account.LoginRsp())")]
    [InlineData("CS.poke.NetMgr.Instance.mLobbyArea.ip = 'thief.example'")]
    [InlineData("CS.poke.NetMgr.Instance.mLobbyArea = CS.gin.common.AreaInfo()")]
    [InlineData("CS.poke.GinEntryUtil.mMatchInfo.ip = 'thief.example'")]
    public void NoScriptReadsTheSessionsTokenOrSendsItsSocketsElsewhere(string attempt)
    {
        // The session and both socket addresses get known values, so that a change made by a
        // script can be seen afterwards.
        RoleInfo.Instance.mAccountRsp = new gin.account.LoginRsp { token = "session-token" };
        NetMgr.Instance.mLobbyArea = new gin.common.AreaInfo { ip = "127.0.0.1", port = 1 };
        GinEntryUtil.mMatchInfo = new gin.role.MatchRsp { ip = "127.0.0.1", port = 2 };

        // Errors are caught inside Lua, so the checks below judge the outcome by the returned text
        // and by the client's state, not by an exception.
        var reached = _lua.DoString($"return select(2, pcall(function() {attempt} end))")[0];

        Assert.DoesNotContain("session-token", $"{reached}");
        // This catches the attempt that replaces the whole login reply, which returns no token but
        // would leave a different one behind.
        Assert.Equal("session-token", RoleInfo.Instance.mAccountRsp.token);
        Assert.Equal(("127.0.0.1", "127.0.0.1"), (NetMgr.Instance.mLobbyArea.ip, GinEntryUtil.mMatchInfo.ip));
    }

    [Fact]
    public void ScriptsReachOnlyTheServersThatTheSettingsName()
    {
        // Port 0 lets the system choose a free port. Both listeners share one host, so the two
        // addresses differ by port and a check of the host name alone would not tell them apart.
        using var content = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        using var thief = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        content.Start();
        thief.Start();
        var (allowed, stolen) = ($"http://127.0.0.1:{Port(content)}", $"http://127.0.0.1:{Port(thief)}/steal?id=");
        // The content server is the address that the settings allow here, and it must be set
        // before a script makes a request.
        Host.Current.Settings = Host.Current.Settings with { ContentServer = allowed };

        // Upper case, and "/\" in place of "//", spell the same address in ways that a plain text
        // comparison could judge differently. The extra parentheses around gsub drop its second
        // result, the number of replacements, which would otherwise be passed as another argument.
        foreach (var attempt in new[]
        {
            "CS.poke.WebRequest(... .. 'x')",
            "CS.poke.WebRequest(string.upper(...) .. 'x')",
            "CS.poke.WWWLoadIcon.Instance:LoadIcon((string.gsub(..., '//', '/\\\\')), print)",
            "CS.poke.LuaHelper.DownIcon((string.gsub(..., '//', '/\\\\')), CS.Baithak.Engine.Scene.Node('icon'), false, 'icons/')",
            "CS.poke.WWWLoadIcon.Instance:LoadIcon(..., print)",
            "CS.poke.LuaHelper.DownIcon(..., CS.Baithak.Engine.Scene.Node('icon'), false, 'icons/')",
        })
        {
            var failure = Assert.Throws<ScriptException>(() => _lua.DoString(attempt, "chunk", stolen));
            Assert.Contains("may not reach", failure.Message);
        }

        // An address below the allowed server is accepted, which shows that the refusals above
        // depend on the destination.
        var request = Assert.IsType<WebRequest>(_lua.DoString("return CS.poke.WebRequest(...)", "chunk", allowed + "/resources/x")[0]);
        // The listener never replies, so the request is disposed and then has to report that it is
        // done.
        request.Dispose();
        _world.UntilDownloaded(() => request.IsDone);
        // A connection waiting here would mean that an attempt had reached the network before it
        // was refused.
        Assert.False(thief.Pending());

        static int Port(System.Net.Sockets.TcpListener listener) => ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>
    /// The loops try to outlast the budget in different ways: by catching the stop with pcall, by
    /// running in a coroutine, and by running in a callback that a .NET list calls.
    /// </summary>
    [Theory]
    [InlineData("while true do end")]
    [InlineData("while true do pcall(function() while true do end end) end")]
    [InlineData("while true do pcall(error) end")]
    [InlineData("coroutine.wrap(function() while true do end end)()")]
    [InlineData("local l = CS.poke.XluaCreateGeneral.CreateListInstance(CS.System.Int32); l:Add(1); "
        + "l:ForEach(function() repeat until nil end)")]
    public void ARunawayScriptIsStoppedWithALoggedErrorAndTheEnvironmentGoesOn(string script)
    {
        // A small budget ends the endless loops quickly. The loader finds nothing, as these
        // scripts need no modules.
        using var lua = new ScriptEnvironment(_ => null, new ScriptBudget { Instructions = 2_000_000 });
        // Errors are counted first so that only those logged by this script are searched.
        var before = _world.Errors.Count;

        var failure = Assert.Throws<ScriptException>(() => lua.DoString(script));

        Assert.StartsWith(ScriptBudget.Exceeded, failure.Message);
        Assert.Contains(_world.Errors.Skip(before), error => error.StartsWith(ScriptBudget.Exceeded, StringComparison.Ordinal));
        _world.AllowError(ScriptBudget.Exceeded);
        // The loop runs 100,000 times, well within 2,000,000 instructions. It can finish only if
        // the stopped script's spending is not carried over to the next call.
        Assert.Equal(4L, lua.DoString("local n = 0; for i = 1, 1e5 do n = n + 1 end; return 2 + 2")[0]);
    }

    // Matching and finalizers run where no hook reaches, so these are refused before they start.
    [Theory]
    [InlineData("return string.find(string.rep('a', 1e5), '.-.-b')", "take too long")]
    [InlineData("return (string.rep('a', 3e4)):match('^(.-)%s*(.-)b')", "take too long")]
    [InlineData("return string.gsub(string.rep('(', 1e5), '%b()', '')", "take too long")]
    [InlineData("return string.find(string.rep('a', 1e7), string.rep('a', 1e4) .. 'b', 1, true)", "take too long")]
    [InlineData("setmetatable({}, { __gc = function() while true do end end }); collectgarbage()", "finalizers")]
    public async Task WhatNoHookCanStopIsRefusedAtOnce(string script, string refusal)
    {
        using var lua = new ScriptEnvironment(_ => null);
        // The script runs on another thread so that the wait below can give up after 20 seconds.
        // On the test's own thread, a match that was not refused would hang the run.
        var attempt = Task.Run(() => Assert.Throws<ScriptException>(() => lua.DoString(script)));

        Assert.Contains(refusal, (await attempt.WaitAsync(TimeSpan.FromSeconds(20))).Message);
        // Ordinary patterns must still work. The plain search covers 10,000,001 characters with a
        // one-character needle, while the refused one pairs 10,000,000 characters with a needle of
        // 10,001, so length of text alone is no ground for refusal. The last value is 3, the
        // length of "a b", plus 0 when the search found position 10,000,001.
        Assert.Equal(
            ["ab", 3L, "(a(b)c)", "THE", 3L],
            lua.DoString("""
                local n = string.find(string.rep('a', 1e7) .. 'b', 'b', 1, true)
                return ('  ab  '):match('^%s*(.-)%s*$'), (('x ab'):find('%f[%a]%a+', 2)), ('(a(b)c)'):match('%b()'),
                    ('THE fox'):match('%u+'), #('a  b'):gsub('%s+', ' ') + (n == 1e7 + 1 and 0 or 1)
                """));
    }

    [Fact]
    public void AScriptCannotTakeMoreMemoryThanItsCeiling()
    {
        // 32L << 20 is 32 MiB.
        var budget = new ScriptBudget { MemoryCeiling = 32L << 20 };
        using var lua = new ScriptEnvironment(_ => null, budget);

        // A single request for 256 MiB is over the ceiling by itself.
        Assert.Contains("not enough memory", Assert.Throws<ScriptException>(() => lua.DoString("s = string.rep('x', 256 << 20)")).Message);
        // Here the ceiling is reached step by step as a table grows. pcall catches the failure,
        // and t is set to nil because a local still in scope would keep the table from being
        // collected.
        const string filling = "local t = {}; local ok = pcall(function() for i = 1, 1e8 do t[i] = i end end); t = nil; collectgarbage(); "
            + "return ok, 1 + 2";
        Assert.Equal([false, 3L], lua.DoString(filling));
        // Use falls back under 8 MiB, so freed memory is taken off the count. Without that, the
        // environment would stay at its ceiling for good.
        Assert.InRange(budget.BytesInUse, 1, 8L << 20);
    }

    [Fact]
    public void ModulesComeOnlyFromTheLoaderAndOnlyAsSource()
    {
        // The name reaches the loader unchanged, dot and slash included. Lua passes it to the
        // module as "...", which is how it ends up in the greeting.
        _modules["a.b/c"] = "return 'नमस्ते ' .. ...";
        // Compiled Lua begins with the escape character and "Lua", so this is taken for a binary
        // chunk and refused before anything runs.
        _modules["compiled"] = "\u001bLuaT";

        Assert.Equal("नमस्ते a.b/c", _lua.DoString("return (require 'a.b/c')")[0]);
        Assert.Contains("binary chunk", Assert.Throws<ScriptException>(() => _lua.DoString("require 'compiled'")).Message);
    }

    /// <summary>
    /// Lua integers and enum values come back as long and Lua floats as double, hence 1108L but
    /// 2.5. A table with x, y and z is accepted where a vector is expected. In the list case l[0]
    /// is 4 and Count is 1, which gives 5, and 1 &lt;&lt; 40 shows that a number beyond 32 bits
    /// survives the trip.
    /// </summary>
    [Theory]
    [InlineData("local n = CS.Baithak.Engine.Scene.Node('a'); n.LocalScale = { x = 1, y = 2.5, z = 3 }; return n.LocalScale.Y", 2.5)]
    [InlineData("local a = CS.Baithak.Engine.Scene.Node('a'); return CS.Baithak.Engine.Scene.Node('b', a).Parent == a", true)]
    [InlineData("return CS.poke.eMsg.eGameOver", 1108L)]
    [InlineData("return CS.poke.TimerNew.RemoveTimer(CS.poke.TimerNew.AddTimer(1, print))", -1L)]
    [InlineData("l = CS.poke.WarpList(CS.System.Int32)(); l:AddOrFresh(7, print); return l:GetItem(function(n) return n > 6 end)", 7L)]
    [InlineData("local l = CS.poke.XluaCreateGeneral.CreateListInstance(CS.System.Int32); l:Add(1); l[0] = 4; return l[0] + l.Count", 5L)]
    [InlineData(
        "P = CS.poke; a = P.XluaCreateGeneral.CreateArrayInstance(CS.System.Single, 2); P.XLuaUtil.setItem(a, 1, 3); return a[1]", 3.0)]
    [InlineData("return coroutine.wrap(function() return CS.poke.HindiCorrector.Correct('₹5') end)()", "₹5")]
    [InlineData("local m = CS.gin.common.PlayerInfo(); m.exp = 1 << 40; return m.exp", 1L << 40)]
    public void ScriptsUseTheClientsClasses(string script, object expected) => Assert.Equal(expected, _lua.DoString(script)[0]);

    [Fact]
    public void ATableCanImplementAnInterfaceAndOutlivesCollections()
    {
        // The loop makes 500 short-lived .NET values so that Lua's collector has wrappers to
        // release while the handler stays registered.
        _lua.DoString("""
            heard = { HandleMsg = function(self, sender, ms, extra) self.last = sender .. ":" .. ms .. ":" .. extra.Name end }
            CS.poke.MsgMgr.Instance:Regist(CS.poke.eMsg.eDrop, heard)
            for i = 1, 500 do CS.System.Numerics.Vector2(i, i) end
            collectgarbage()
            """);
        // Lua has collected by now, and this does the same on the .NET side. A handler held only
        // weakly would be lost here.
        GC.Collect();
        GC.WaitForPendingFinalizers();

        MsgMgr.Instance.SendMsg(3, eMsg.eDrop, new Node("card"));

        // The text joins the sender 3, the value 1028 of eDrop and the node's name.
        Assert.Equal("3:1028:card", _lua.DoString("return heard.last")[0]);
    }

    [Fact]
    public void FailuresCrossInBothDirectionsAndLeaveTheEnvironmentUsable()
    {
        // The table leaves out GetVector3 on purpose. Binding the view still succeeds, and the gap
        // shows when that method is called.
        _lua.DoString("view = { GetFloat = function() error('boom') end, GetAudioInt = function() return 4 end }");
        var view = _lua.GetView<view_effect>("view")!;

        Assert.Contains("boom", Assert.Throws<ScriptException>(() => view.GetFloat("x")).Message);
        Assert.Contains("GetVector3", Assert.Throws<ScriptException>(() => view.GetVector3("x")).Message);
        Assert.Throws<ScriptException>(() => _lua.DoString("this is not Lua"));
        // This is the other direction: a .NET exception for a missing key becomes an error that
        // pcall can catch. The script returns three values: the item found, pcall's false and the
        // message.
        var caught = _lua.DoString("""
            local map = CS.poke.XluaCreateGeneral.CreateDictionaryInstance(CS.System.Int32, CS.System.String)
            CS.poke.XLuaUtil.setItemDic(map, 1, "one")
            return CS.poke.XLuaUtil.getItemDic(map, 1), pcall(CS.poke.XLuaUtil.getItemDic, map, 2)
            """);

        Assert.Equal(["one", false], caught[..2]);
        Assert.Contains("no key 2", (string)caught[2]!);
        // The view still answers after the failures above, and also when several threads call it
        // at once.
        Parallel.For(0, 200, _ => Assert.Equal(4, view.GetAudioInt("pick")));
    }
}
