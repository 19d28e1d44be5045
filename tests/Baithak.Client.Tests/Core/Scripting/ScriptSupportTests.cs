using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Baithak.Client.Tests.Core;

public sealed class ScriptSupportTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ScriptsGetBodiesAsNumbersAndRemoveOnlyTheirOwnHandlers()
    {
        const eMsgId id = eMsgId.CMD_S2C_ROLE_UPLOAD_FILE;
        var clientHeard = 0;
        NetMgr.Instance.RegistHandle(id, _ => clientHeard++);
        Run("heard = ''; for _ = 1, 2 do Helper.RegistNet(..., function(body) heard = heard .. '[' .. body .. ']' end, false) end", id);

        NetMgr.Instance.HandleMsg(new S2CMsgData(id, new byte[] { 1, 255 }));
        Run("Helper.UnRegistNet(...)", id);
        NetMgr.Instance.HandleMsg(new S2CMsgData(id, new byte[] { 2 }));

        Assert.Equal(("[1-255][1-255]", 2), (Run("return heard"), clientHeard));
    }

    [Theory]
    [InlineData("Helper.ReadAllText('/etc/hostname')")]
    [InlineData("Helper.ReadAllText('protoc/../../outside')")]
    [InlineData("Helper.CreateFolder(... .. '-sibling')")]
    [InlineData("Helper.DownIcon('http://icons/', Helper.CreateSceneObject('a'), true, '../')")]
    [InlineData("CS.poke.LuaProtocWriter.Instance:SetFile('../../x', select(2, ...))")]
    public void FileFunctionsStayInTheDataFolder(string attempt) => Assert.Contains(
        "outside the data folder",
        Assert.Throws<ScriptException>(() => Run(attempt, _world.DataFolder, new TextAsset("x", "x"))).Message);

    [Fact]
    public void ScriptsCanReadTheExportedSchemas()
    {
        LuaProtocWriter.Instance.ProtocInit();
        var first = (string)Run("return Helper.ReadAllText(CS.poke.LuaProtocWriter.Instance.protocFileSavePath .. 'role.proto')")!;
        LuaProtocWriter.Instance.ProtocInit();

        Assert.Contains("package gin.role", first);
        Assert.Equal(first + "\n", Run("return Helper.ReadAllText('protoc/role.proto')"));
        _world.ExpectError("目标文件错误", () => LuaProtocWriter.Instance.SetFile("game", null));
    }

    [Fact]
    public void AnIconIsDownloadedOnceAndAFailureIsReported()
    {
        using var capture = _world.World.Renderer.Capture();
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var url = $"http://{listener.LocalEndpoint}/icon";
        _ = ServeOnceAsync(listener, capture.EncodePng());
        var (first, second, failed) = (new Node("a").Add<Image>(), new Node("b").Add<Image>(), false);

        LuaHelper.DownIcon(url, first.Node, true, "icons/", () => failed = true);
        _world.Until(() => first.Picture is not null);
        listener.Stop();
        LuaHelper.DownIcon(url, second.Node, true, "icons/", () => failed = true);
        Assert.Equal((capture.Size, false), (second.Node.Size, failed));

        LuaHelper.DownIcon(url + "2", second.Node, true, "icons/", () => failed = true);
        _world.Until(() => failed);
    }

    [Fact]
    public void AControlKeepsOnlyItsLatestCallback()
    {
        var panel = Build("""
            <node>
              <toggle name="toggle" size="80 80" at="-200 0" color="#FFFFFF"/>
              <image name="tap" size="80 80" at="200 0"/>
              <button name="drop" type="Dropdown" size="80 40" color="#FFFFFF" options="list">
                <node name="list" active="false">
                  <button name="first" size="80 40" at="0 -50" color="#FFFFFF"/>
                  <button name="second" size="80 40" at="0 -100" color="#FFFFFF"/>
                </node>
              </button>
            </node>
            """);
        Run(
            """
            heard = ""
            for round = 1, 2 do
              local function note(value) heard = heard .. round .. tostring(value) .. " " end
              Helper.OnToggleClick((...):Require "toggle", note)
              Helper.OnBtnClick((...):Require "tap", note, round == 1)
              Helper.OnDropDownValueChanged((...):Require "drop", note)
              Helper.OnSliderClick(..., note)
            end
            """,
            panel);

        foreach (var control in new[] { "toggle", "tap", "drop", "second" })
        {
            _world.Click(control);
        }

        Assert.Equal("2true 2nil 21 ", Run("return heard"));
    }

    [Fact]
    public void ALongListReusesItsRowsAndCanCentreOne()
    {
        var view = Build("""
            <scroll size="200 200" content="rows">
              <node name="rows" anchor="top" size="200 0"><image anchor="top" size="200 50"/></node>
            </scroll>
            """).Require<ScrollView>();
        var (list, rows) = (view.Node.Add<InfiniteList>(), new Dictionary<int, Node>());
        LuaHelper.AddInfiniteListListener(list, (row, index) => rows[index] = row);
        list.SetCount(1000);
        _world.Frames();

        Assert.Equal(1, LuaHelper.MoveScrollRectToCenter(view, rows[0], view.Content!, view.Node).Y);
        view.Fraction = LuaHelper.MoveScrollRectToCenter(view, rows[4], view.Content!, view.Node);
        Assert.Equal(view.Node.ScreenBounds().Center.Y, rows[4].ScreenBounds().Center.Y, 0.1);

        view.ScrollToEnd();
        _world.Frames();
        Assert.Equal(view.Node.ScreenBounds().Bottom, rows[999].ScreenBounds().Bottom, 0.1);
        Assert.Equal(5, rows.Values.Distinct().Count());
    }

    [Fact]
    public void ComponentsAreFoundByClassOrNameAmongActiveNodes()
    {
        var root = Build("""<node><image name="shown"/><image name="hidden" active="false"/></node>""");

        var added = LuaHelper.AddComponent(root, "poke.DoTweenEx");
        Assert.Same(added, LuaHelper.AddComponent(root, typeof(DoTweenEx)));
        Assert.Null(LuaHelper.AddComponent(root, "System.Diagnostics.Process"));
        Assert.Equal("shown", Assert.Single(LuaHelper.GetComponentsInChildren(root, "Baithak.Engine.Drawing.Image")!).Node.Name);

        LuaHelper.RemoveComponent(root, "poke.DoTweenEx");
        Assert.Equal((true, false), (LuaHelper.IsNull(added), XLuaUtil.IsNull(added)));
    }

    [Fact]
    public void RaysAndProjectionsMeetTheScene()
    {
        _world.Resize(2340, 1080);
        var (camera, widget, pattern) = (new Node("camera").Add<Camera>(), new Node("widget"), new Node("pattern", active: false));
        pattern.Add<Image>().Node.SizeDelta = new(2);
        var near = LuaHelper.Instantiate(camera.Node, pattern, new(0, 0, 5), Vector3.One, default)!;
        var far = LuaHelper.Instantiate(camera.Node, pattern, new(0, 0, 9), Vector3.One, default)!;
        LuaHelper.SetLayer(far, 5);

        Assert.Same(near, LuaHelper.Raycast(new(default, Vector3.UnitZ), []).node);
        Assert.Equal(new RaycastHit(far, far.Position, 9), LuaHelper.Raycast(new(default, Vector3.UnitZ), ["UI"]));
        Assert.Equal(default, LuaHelper.Raycast(new(default, new(1, 0, 1)), null));
        Assert.Equal(far.Position, LuaHelper.ScreenToWorld(far, new(1170, 540), camera));

        LuaHelper.GetObjUIPosition(far, widget, camera);
        Assert.True(Vector2.Distance(new(640, 345.4f), widget.AnchoredPosition) < 0.1f);
    }

    private static object? Run(string script, params ReadOnlySpan<object?> args) =>
        XLuaMgr.env.DoString("local Helper = CS.poke.LuaHelper; " + script, "chunk", args).FirstOrDefault();

    private static async Task ServeOnceAsync(TcpListener listener, byte[] body)
    {
        using var socket = await listener.AcceptSocketAsync().ConfigureAwait(false);
        await socket.ReceiveAsync(new byte[4096]);
        await socket.SendAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: {body.Length}\r\n\r\n"));
        await socket.SendAsync(body);
    }

    private Node Build(string template)
    {
        using var content = new ScriptContent(_world);
        content.Put("prefab/sample.xml", template);
        return AssetStore.Current.Load<Template>("prefab/sample")!.Instantiate(_world.Canvas);
    }
}
