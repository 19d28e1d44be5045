using System.Text.RegularExpressions;

namespace Baithak.Client.Tests.Core;

public sealed class SandboxTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly Dictionary<string, string> _modules = [];
    private readonly ScriptEnvironment _lua;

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
        var failure = Assert.Throws<ScriptException>(() => _lua.DoString(attempt, "chunk", new Node("bait")));
        Assert.Matches("nil value|boolean value|open to scripts|not found", failure.Message);
    }

    // Scripts can call whatever is public, so each new way to a file or a program needs a decision.
    [Fact]
    public void PublicCodeThatTakesTextAndTouchesFilesOrProgramsIsGuarded()
    {
        var client = Path.Combine(ContentFolder.Find(), "..", "src", "Baithak.Client");
        var unguarded =
            from file in Directory.GetFiles(client, "*.cs", SearchOption.AllDirectories)
            let source = File.ReadAllText(file)
            where Regex.IsMatch(source, @"\b(File|Directory|AtomicFile|ZipFile|Process)\.[A-Z]|new FileStream|Device\.OpenUrl")
            where Regex.IsMatch(source, @"^public ", RegexOptions.Multiline) && Regex.IsMatch(source, @"public [^=\n]*\([^)]*\bstring\b")
            where !source.Contains("[HiddenFromScripts]") && !source.Contains("ScriptFiles.Resolve")
            select Path.GetRelativePath(client, file);

        Assert.True(!unguarded.Any(), "Mark the class or its risky members [HiddenFromScripts]:\n" + string.Join('\n', unguarded));
    }

    [Fact]
    public void ModulesComeOnlyFromTheLoaderAndOnlyAsSource()
    {
        _modules["a.b/c"] = "return 'नमस्ते ' .. ...";
        _modules["compiled"] = "\u001bLuaT";

        Assert.Equal("नमस्ते a.b/c", _lua.DoString("return (require 'a.b/c')")[0]);
        Assert.Contains("binary chunk", Assert.Throws<ScriptException>(() => _lua.DoString("require 'compiled'")).Message);
    }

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
        _lua.DoString("""
            heard = { HandleMsg = function(self, sender, ms, extra) self.last = sender .. ":" .. ms .. ":" .. extra.Name end }
            CS.poke.MsgMgr.Instance:Regist(CS.poke.eMsg.eDrop, heard)
            for i = 1, 500 do CS.System.Numerics.Vector2(i, i) end
            collectgarbage()
            """);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        MsgMgr.Instance.SendMsg(3, eMsg.eDrop, new Node("card"));

        Assert.Equal("3:1028:card", _lua.DoString("return heard.last")[0]);
    }

    [Fact]
    public void FailuresCrossInBothDirectionsAndLeaveTheEnvironmentUsable()
    {
        _lua.DoString("view = { GetFloat = function() error('boom') end, GetAudioInt = function() return 4 end }");
        var view = _lua.GetView<view_effect>("view")!;

        Assert.Contains("boom", Assert.Throws<ScriptException>(() => view.GetFloat("x")).Message);
        Assert.Contains("GetVector3", Assert.Throws<ScriptException>(() => view.GetVector3("x")).Message);
        Assert.Throws<ScriptException>(() => _lua.DoString("this is not Lua"));
        var caught = _lua.DoString("""
            local map = CS.poke.XluaCreateGeneral.CreateDictionaryInstance(CS.System.Int32, CS.System.String)
            CS.poke.XLuaUtil.setItemDic(map, 1, "one")
            return CS.poke.XLuaUtil.getItemDic(map, 1), pcall(CS.poke.XLuaUtil.getItemDic, map, 2)
            """);

        Assert.Equal(["one", false], caught[..2]);
        Assert.Contains("no key 2", (string)caught[2]!);
        Parallel.For(0, 200, _ => Assert.Equal(4, view.GetAudioInt("pick")));
    }
}
