/*
 * Checks the helper functions that scripts call for messages, files, icons, controls, lists,
 * components and scene queries. Some tests go through Run, which executes Lua in the shared
 * environment of XLuaMgr, and others call LuaHelper directly where no conversion from Lua is in
 * question. Nodes are built in a TestWorld, whose frames, clicks and downloads must be driven by
 * the test before a result can be seen. Lua globals such as heard carry a script's findings from
 * one Run to the next within a test.
 */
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
        // The script registers two handlers for one id, beside the client's own.
        Run("heard = ''; for _ = 1, 2 do Helper.RegistNet(..., function(body) heard = heard .. '[' .. body .. ']' end, false) end", id);

        NetMgr.Instance.HandleMsg(new S2CMsgData(id, new byte[] { 1, 255 }));
        // Unregistering by id takes away both script handlers, so the message with byte 2 is heard
        // by the client alone.
        Run("Helper.UnRegistNet(...)", id);
        NetMgr.Instance.HandleMsg(new S2CMsgData(id, new byte[] { 2 }));

        // Each script handler gets the bytes 1 and 255 as the text "1-255", once per handler. The
        // client counts both messages.
        Assert.Equal(("[1-255][1-255]", 2), (Run("return heard"), clientHeard));
    }

    /// <summary>
    /// The "-sibling" case begins with the data folder's full path but lies next to it, so
    /// comparing the start of the text is not enough. The others use an absolute path or climb out
    /// with "..".
    /// </summary>
    [Theory]
    [InlineData("Helper.ReadAllText('/etc/hostname')")]
    [InlineData("Helper.ReadAllText('protoc/../../outside')")]
    [InlineData("Helper.CreateFolder(... .. '-sibling')")]
    [InlineData("Helper.DownIcon('icon-7', Helper.CreateSceneObject('a'), true, '../')")]
    [InlineData("CS.poke.LuaProtocWriter.Instance:SetFile('../../x', select(2, ...))")]
    public void FileFunctionsStayInTheDataFolder(string attempt) => Assert.Contains(
        "outside the data folder",
        Assert.Throws<ScriptException>(() => Run(attempt, _world.DataFolder, new TextAsset("x", "x"))).Message);

    [Fact]
    public void ScriptsCanReadTheExportedSchemas()
    {
        LuaProtocWriter.Instance.ProtocInit();
        // The schema is read here by the writer's own path and below by one relative to the data
        // folder. Both must lead to the same file.
        var first = (string)Run("return Helper.ReadAllText(CS.poke.LuaProtocWriter.Instance.protocFileSavePath .. 'role.proto')")!;
        LuaProtocWriter.Instance.ProtocInit();

        Assert.Contains("package gin.role", first);
        // A second export leaves one more line break at the end and does not repeat the schema.
        Assert.Equal(first + "\n", Run("return Helper.ReadAllText('protoc/role.proto')"));
        // A missing asset is logged and does not throw.
        _world.ExpectError("目标文件错误", () => LuaProtocWriter.Instance.SetFile("game", null));
    }

    [Fact]
    public void AnIconIsDownloadedOnceAndAFailureIsReported()
    {
        using var capture = _world.World.Renderer.Capture();
        using var server = new OneReplyServer(capture.EncodePng());
        var url = server.Url + "icon";
        var (first, second, failed) = (new Node("a").Add<Image>(), new Node("b").Add<Image>(), false);

        LuaHelper.DownIcon(url, first.Node, true, "icons/", () => failed = true);
        _world.UntilDownloaded(() => first.Picture is not null);
        // With the server gone, the second icon can come only from the copy that the first
        // download stored. It is also there at once, without waiting.
        server.Dispose();
        LuaHelper.DownIcon(url, second.Node, true, "icons/", () => failed = true);
        Assert.Equal((capture.Size, false), (second.Node.Size, failed));

        // This address has no stored copy and nobody answers it, so the failure callback must run.
        LuaHelper.DownIcon(url + "2", second.Node, true, "icons/", () => failed = true);
        _world.UntilDownloaded(() => failed);
    }

    [Fact]
    public void AControlKeepsOnlyItsLatestCallback()
    {
        var panel = _world.Build("""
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
        // Each control is given a callback twice, and round tells which one answers. The slider
        // call gets a panel without a slider and must do nothing.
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

        // Clicking "drop" opens the list and reports nothing. The click on "second" then makes the
        // choice.
        foreach (var control in new[] { "toggle", "tap", "drop", "second" })
        {
            _world.Click(control);
        }

        // Only round 2 answers. The toggle passes true, the button passes no value, and the second
        // option has index 1, so "21" is round 2 followed by 1.
        Assert.Equal("2true 2nil 21 ", Run("return heard"));
    }

    /// <summary>
    /// Keep2 cuts digits off and does not round: -2.259 gives -2.25, where rounding would give
    /// -2.26. Spaces in a label become no-break spaces, nil text adds nothing, and a value that is
    /// no picture clears the image.
    /// </summary>
    [Theory]
    [InlineData("return Helper.GetShowNumber(1250000, true, false)", "1.2M")]
    [InlineData("return CS.poke.NumberShow.GetShowNumber(1234) .. ' ' .. CS.poke.NumberShow.GetShowNumber(0.29)", "1,234 0.29")]
    [InlineData("return Helper.RichText(nil, 'red') .. Helper.GetUTF8String(Helper.GetBytes('₹5'))", "₹5")]
    [InlineData("Helper.SetLineFeedText(node:Require 'text'); return label.Text", "a\u00A0b\u00A0c")]
    [InlineData("return Helper.GetAllChild(node)[1].Name", "picture")]
    [InlineData("Helper.SetBehaviourEnabled(nil, true); Helper.SetBehaviourEnabled(label, false); return label.Enabled", false)]
    [InlineData("Helper.SetSprite(image.Node, Helper.LoadAsset 'ui_atlas/common/tab.asset'); return image.Picture ~= nil", true)]
    [InlineData("Helper.SetAvatorImage(image.Node, 3, '', false); return image.Picture == Helper.LoadAsset(avatar)", true)]
    [InlineData("Helper.SetSprite(image.Node, Helper.LoadAsset(avatar)); Helper.SetSprite(image.Node, 7); return image.Picture", null)]
    [InlineData("local hash = Helper.StringToHash; return hash 'win' == hash 'win' and hash 'win' ~= hash 'nwi'", true)]
    [InlineData("Helper.OpenMutiTouch(true); Helper.ResetShader(node); Helper.GCCollect(); return Helper.touchPosition.X", 0.0)]
    [InlineData("CS.poke.UIRenderUtil.Instance:ChangeAllColor(node, Engine.Drawing.Color(0, 1, 0, 1)); return label.Color.R", 0.0)]
    [InlineData("CS.poke.TransformHelper.SetLocalPosY(node, 7); return node.LocalPosition.Y", 7.0)]
    [InlineData("return CS.poke.NumberShowAni.Keep2(-2.259)", -2.25)]
    [InlineData("return Helper.PlayMovie('intro.mp4', image.Color, 0, 0)", false)]
    [InlineData("return CS.poke.AssetManager.Instance:LoadAsset(Engine.Assets.TextAsset, 'lua_txt/luamain', '').Name", "luamain")]
    public void TheSmallFunctionsAnswerAScript(string script, object? expected)
    {
        // The cases share these locals. The last line ends with a semicolon because the script is
        // appended directly to it.
        const string prelude = """
            local node, avatar, Engine = ..., "ui_atlas/headImage/photoimg_4", CS.Baithak.Engine
            local label = Helper.GetComponentInChildren(node, "Baithak.Engine.Text.Label")
            local image = Helper.GetComponentInChildren(node, "Baithak.Engine.Drawing.Image");
            """;
        var node = _world.Build("""<node><text name="text" text="a b c"/><image name="picture"/></node>""");

        Assert.Equal(expected, Run(prelude + script, node));
    }

    [Fact]
    public void AScriptGreysAButtonAndGivesItsColoursBack()
    {
        var button = _world.Build("""<button size="80 40" color="#FFFFFF"/>""");

        Run("Helper.SetBtnState(..., 1)", button);
        Assert.Equal(Effects.Grey, button.Require<Image>().Effects);

        Run("Helper.SetBtnState(..., 0)", button);
        // State 0 has to undo the grey effect and also leave the button able to take clicks.
        Assert.Equal((default(Effects), true), (button.Require<Image>().Effects, button.Require<Button>().Interactable));

        // This switches the component itself off, which is separate from Interactable.
        LuaHelper.SetButtonEnable(button.Require<Button>(), false);
        Assert.False(button.Require<Button>().Enabled);
    }

    [Fact]
    public void AnEffectIsRestartedAtItsSpeedOrHidden()
    {
        // The track grows from scale 0 to 1 in one second and does not start by itself.
        var effect = _world.Build(
            """<image size="10 10"><animation name="burst" auto="false"><track scale="0: 0; 1: 1"/></animation></image>""");

        Run("Helper.PlayParticleAni(..., true, 0.5)", effect);
        _world.Run(1);
        // One second at speed 0.5 is half of the track, so the scale is about 0.5.
        Assert.Equal(0.5, effect.LocalScale.X, 0.05);

        Run("Helper.PlayParticleAni(..., false, 1)", effect);
        Assert.False(effect.Active);
    }

    [Fact]
    public void ALongListReusesItsRowsAndCanCentreOne()
    {
        var view = _world.Build("""
            <scroll size="200 200" content="rows">
              <node name="rows" anchor="top" size="200 0"><image anchor="top" size="200 50"/></node>
            </scroll>
            """).Require<ScrollView>();
        var (list, rows) = (view.Node.Add<InfiniteList>(), new Dictionary<int, Node>());
        // The callback runs whenever a row node takes on an index. The dictionary keeps the last
        // node for each index, and an older entry may since show another row.
        LuaHelper.AddInfiniteListListener(list, (row, index) => rows[index] = row);
        list.SetCount(1000);
        _world.Frames();

        // Row 0 cannot be centred because nothing lies above it, so the result stops at 1, the top
        // of the scroll range.
        Assert.Equal(1, LuaHelper.MoveScrollRectToCenter(view, rows[0], view.Content!, view.Node).Y);
        view.Node.Add<DoTweenEx>().DOScrollRectMove(view, LuaHelper.MoveScrollRectToCenter(view, rows[4], view.Content!, view.Node));
        // The move takes time, and 0.6 seconds is enough for it to end.
        _world.Run(0.6f);
        Assert.Equal(view.Node.ScreenBounds().Center.Y, rows[4].ScreenBounds().Center.Y, 0.1);

        view.ScrollToEnd();
        _world.Frames();
        Assert.Equal(view.Node.ScreenBounds().Bottom, rows[999].ScreenBounds().Bottom, 0.1);
        // Four rows of 50 fill the height of 200 and a fifth covers a partly scrolled row, so 1000
        // rows share 5 nodes.
        Assert.Equal(5, rows.Values.Distinct().Count());
    }

    [Fact]
    public void ComponentsAreFoundByClassOrNameAmongActiveNodes()
    {
        var root = _world.Build("""<node><image name="shown"/><image name="hidden" active="false"/></node>""");

        var added = LuaHelper.AddComponent(root, "poke.DoTweenEx");
        // Adding a class that the node already has returns the existing component, whether it is
        // named by text or by type.
        Assert.Same(added, LuaHelper.AddComponent(root, typeof(DoTweenEx)));
        // The name of a class that is no component gives null and does not throw.
        Assert.Null(LuaHelper.AddComponent(root, "System.Diagnostics.Process"));
        Assert.Equal("shown", Assert.Single(LuaHelper.GetComponentsInChildren(root, "Baithak.Engine.Drawing.Image")!).Node.Name);

        LuaHelper.RemoveComponent(root, "poke.DoTweenEx");
        // The C# reference is still set after the removal. LuaHelper.IsNull also counts a removed
        // component as null, while XLuaUtil.IsNull does not.
        Assert.Equal((true, false), (LuaHelper.IsNull(added), XLuaUtil.IsNull(added)));
    }

    [Fact]
    public void RaysAndProjectionsMeetTheScene()
    {
        _world.Resize(2340, 1080);
        var (camera, widget, pattern) = (new Node("camera").Add<Camera>(), new Node("widget"), new Node("pattern", active: false));
        pattern.Add<Image>().Node.SizeDelta = new(2);
        // Both copies lie straight ahead of the camera at depths 5 and 9, so the nearer one covers
        // the other.
        var near = LuaHelper.Instantiate(camera.Node, pattern, new(0, 0, 5), Vector3.One, default)!;
        var far = LuaHelper.Instantiate(camera.Node, pattern, new(0, 0, 9), Vector3.One, default)!;
        LuaHelper.SetLayer(far, 5);

        // An empty list of layers does not filter, so the nearer node is hit.
        Assert.Same(near, LuaHelper.Raycast(new(default, Vector3.UnitZ), []).node);
        // Layer 5 answers to the name "UI", so the ray passes the nearer node and hits the far one
        // at distance 9.
        Assert.Equal(new RaycastHit(far, far.Position, 9), LuaHelper.Raycast(new(default, Vector3.UnitZ), ["UI"]));
        // This ray is 5 units to the side by depth 5, well past the 2-unit squares. A miss gives
        // the default hit, and null layers are accepted.
        Assert.Equal(default, LuaHelper.Raycast(new(default, new(1, 0, 1)), null));
        // The point (1170, 540) is the middle of the 2340 by 1080 screen, so at the far node's
        // depth it falls on that node.
        Assert.Equal(far.Position, LuaHelper.ScreenToWorld(far, new(1170, 540), camera));

        LuaHelper.GetObjUIPosition(far, widget, camera);
        Assert.True(Vector2.Distance(new(640, 345.4f), widget.AnchoredPosition) < 0.1f);
    }

    /// <summary>
    /// The arguments reach the script as "...". The result is the script's first returned value, or
    /// null if it returns nothing.
    /// </summary>
    private static object? Run(string script, params ReadOnlySpan<object?> args) =>
        XLuaMgr.env.DoString("local Helper = CS.poke.LuaHelper; " + script, "chunk", args).FirstOrDefault();
}
