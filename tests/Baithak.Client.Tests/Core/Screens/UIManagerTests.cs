/*
 * Checks how UIManager orders, hides, restores and closes views, and how the view queue, the back
 * key, dimming and the 3D scene behave around them. Open files a Probe with UIManager under a
 * chosen name, so those tests need no prefab. A probe's init properties set its layer and covering
 * rules, while Showings and Asked record the calls it received. Sorting orders are compared as
 * numbers and depend on the order in which views are opened.
 */
namespace Baithak.Client.Tests.Core;

public sealed class UIManagerTests : ScreenTest
{
    [Fact]
    public void NormalViewsStackHideEachOtherAndComeBackAtTheirOrder()
    {
        var lobby = Open("lobby", new());
        var panel = Open("panel", new() { FullScreen = false, AutoDisable = false });
        // A view that is not full screen goes 20 above the lobby's 30 and leaves the lobby active.
        Assert.Equal((30, 50, true), (lobby.GetSortingOrder(), panel.GetSortingOrder(), lobby.Node.Active));
        Ui.CloseView("panel");

        var page = Open("page", new());
        Ui.OpenView("page");
        // A full-screen page hides the lobby and takes order 30 itself; opening it again while on
        // top does not show it a second time.
        Assert.Equal((30, 1, false), (page.GetSortingOrder(), page.Showings, lobby.Node.Active));

        // Opening the hidden lobby brings it back to the top, so Back closes the lobby and the
        // page returns.
        Ui.OpenView("lobby");
        World.Back();
        Assert.Equal((false, true, 30), (lobby.IsAlive(), page.Node.Active, page.GetSortingOrder()));

        Ui.HideView("page");
        Ui.CloseView("page");
        Assert.False(page.IsAlive());
    }

    [Fact]
    public void PopUpsRiseAboveTheOpenOnesAndTakeTheBackKeyBeforeNotices()
    {
        var pops = Enumerable.Range(0, 3).Select(_ => Open("pop", new() { Layer = ViewType.Pop })).ToList();
        // Three pop-ups share one name, so the instance has to be given as well.
        Ui.HideView("pop", pops[1]);
        pops.Add(Open("pop", new() { Layer = ViewType.Pop }));
        var notice = Open("notice", new() { Layer = ViewType.Notice });
        // The new pop-up goes to 10004, above the highest open one, rather than into the gap left
        // at 10002.
        Assert.Equal((10004, 15001), (pops[3].GetSortingOrder(), notice.GetSortingOrder()));

        World.Back();
        Assert.Equal([true, false, true, false, true], pops.Append(notice).Select(view => view.IsAlive()));
    }

    [Fact]
    public void AFailingScreenIsLoggedAndStillFiledWhileAnUnknownNameThrows()
    {
        // This probe's OnShow throws; CloseAll can destroy the view because it was filed in spite
        // of that.
        World.AllowError("broken");
        var view = Open("failing", new() { Fails = true });
        Ui.CloseAll();

        Assert.False(view.IsAlive());
        Assert.Contains(World.Errors, error => error.Contains("broken"));
        Assert.Throws<InvalidOperationException>(() => Ui.OpenView("no_such_view"));
    }

    [Fact]
    public void ToastsOutliveAnAcceptedInvitationAndALogout()
    {
        var lobby = Open("lobby", new());
        TipsMessage.Open("First", 1);
        Ui.HideAll();
        Assert.False(lobby.Node.Active);
        Ui.RecoverAllWhenCancelInvite();
        // Recovery activates the lobby without another OnShow, so Showings stays at 1.
        Assert.Equal((true, 1), (lobby.Node.Active, lobby.Showings));

        Ui.HideAll();
        Ui.RecoverAllWhenEnterGame();
        // The toast must survive both the accepted invitation and the release of the singletons,
        // then end by itself together with top_view.
        SingleBase.ReleaseAll();
        World.UntilText("First");
        World.Run(2);
        Assert.Null(Ui.UiParent.Find("top_view"));
    }

    [Fact]
    public void AViewHiddenUnderAnInvitationStaysHiddenWhenTheInvitationGoes()
    {
        var lobby = Open("lobby", new());
        var panel = Open("panel", new() { FullScreen = false, AutoDisable = false });
        Ui.HideAll();
        Ui.HideView("panel");
        Ui.RecoverAllWhenCancelInvite();

        Assert.Equal((true, false), (lobby.Node.Active, panel.Node.Active));
        Ui.OpenView("panel");
        Assert.True(panel.Node.Active);
    }

    [Fact]
    public void QueuedViewsOpenOneAfterAnotherAndRunTheirCallbacks()
    {
        var (queue, created) = (StackUIManager.Instance, 0);
        queue.Regist(eStackUIEvent.eCreate, "test_view", () => created++);
        // Removing the view when it hides is what lets the queue go on to the next one.
        queue.Regist(eStackUIEvent.eHide, "test_view", () => queue.RemoveUi("test_view"));
        queue.AddUi("test_view");
        queue.AddUi("test_view");
        queue.AddUi("comPopWindow_view", false, ["Title", "Second", null, null, null, null, null, null, null]);
        World.Run(1);
        Assert.False(World.Shows("Second"));

        World.Click("test_view/btn_tr");
        World.UntilText("Second");
        Assert.Equal(1, created);
    }

    [Fact]
    public void BackHandlersAreAskedNewestFirstUntilOneAnswers()
    {
        Probe[] handlers = [Open("a", new()), Open("b", new() { TakesBack = true }), Open("c", new()), Open("d", new())];
        // Handler a is registered twice but keeps its first place, or it would be asked before the
        // others. With d destroyed, c is asked, then b answers and a is not reached.
        Array.ForEach([.. handlers, handlers[0]], AndroidBackInvoke.Regist);
        handlers[3].Destroy();

        AndroidBackInvoke.Instance.DoBack();

        Assert.Equal([false, true, true, false], handlers.Select(handler => handler.Asked));
    }

    [Fact]
    public void DimmingSparesWhatIsHighlightedAndLiftsAgain()
    {
        var (plain, lit) = (Square("plain", -200), Square("lit", 200));
        UIRenderUtil.Instance.HighLightAll(lit, true);
        MsgMgr.Instance.SendMsg(eMsg.eUIBacking, true);
        World.Run(0.4f);
        using (var shot = World.World.Renderer.Capture())
        {
            // On a 1280 by 720 screen the squares at -200 and 200 are centred at x 440 and 840, y
            // 360. The plain one has darkened to 8C, while the highlighted one keeps FF.
            Assert.Equal(("#8C0000FF", "#FF0000FF"), (shot.PixelAt(440, 360).ToString(), shot.PixelAt(840, 360).ToString()));
        }

        MsgMgr.Instance.SendMsg(eMsg.eUIBacking, false);
        World.Run(0.4f);
        Assert.Equal((Color.White, false), (World.World.Renderer.DimColor, SceneUIInfoMgr.Instance.mFirstPlan.Active));
        Assert.Equal(Effects.None, plain.Require<Image>().Effects);
    }

    [Fact]
    public void TheCameraBacksAwayOnANarrowScreenAndTheSceneCanBeSwappedForAStill()
    {
        var scene = SceneUIInfoMgr.Instance;
        var (focus, authored) = (scene.mSceneInfo.mXZPoint, scene.mSceneInfo.mCamGamePos);
        World.Resize(1680, 720);
        // 1680 by 720 is wide enough for the authored camera place; at 4 to 3 the camera must
        // stand more than 1.2 times as far from its focus.
        Assert.Equal(authored, scene.mCameraPos);
        World.Resize(1024, 768);
        Assert.True(Vector3.Distance(scene.mCameraPos, focus) > Vector3.Distance(authored, focus) * 1.2f);
        Assert.Equal(scene.mCanvasRoot.WorldScale.X, scene.mDefaultScale, 1e-6f);

        var still = Square("still").Require<Image>();
        GamePreRenderStaticScene.Instance.SetTexture(still);
        // The still is 1280 wide in the screen's shape: 1280 * 768 / 1024 = 960.
        Assert.Equal(new(1280, 960), still.Picture!.Size);
        Assert.False(World.IsShown("sceen"));
        GamePreRenderStaticScene.Instance.DisableTexture(still);
        Assert.True(World.IsShown("sceen"));
    }

    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1440, 720, true)]
    [InlineData(1024, 768, false)]
    public void TheSceneScaleFitsTheWidthUpTo16By9AndTheHeightBeyond(int width, int height, bool byHeight)
    {
        World.Resize(width, height);
        var halfHeight = MathF.Tan(float.DegreesToRadians(15)) * 10;
        var aspect = (float)width / height;

        // The two formulas meet at 16 by 9, since 640 / 360 is that ratio; 2 to 1 lies beyond it
        // and uses the height. No tolerance is given, so the order of the float operations counts.
        var expected = byHeight ? halfHeight / 360 : aspect * halfHeight / 640;

        Assert.Equal(expected, SceneUIInfoMgr.Instance.GetCanvasScale(30, 10));
    }

    [Fact]
    public void OnlyTheListedChairsAreShown()
    {
        var scene = SceneUIInfoMgr.Instance;
        Assert.Equal(6, scene.mChaires.Length);

        scene.EnableChair([1, 4]);
        // Null leaves the chairs as they are, whereas the empty list below hides them all.
        scene.EnableChair(null);
        Assert.Equal([false, true, false, false, true, false], scene.mChaires.Select(chair => chair.Active));

        scene.EnableChair([]);
        Assert.All(scene.mChaires, chair => Assert.False(chair.Active));
        Assert.Same(scene.mFirstPlanImg, scene.mFirstPlanImg);
    }

    private static Probe Open(string name, Probe view)
    {
        // Filing also calls OnShow, here with no arguments, so a probe has one showing at once.
        Ui.File(name, new Node(name).Add(view), []);
        return view;
    }

    private sealed class Probe : UIBase, IMsg
    {
        public ViewType Layer { get; init; } = ViewType.Normal;

        public bool FullScreen { get; init; } = true;

        public bool AutoDisable { get; init; } = true;

        public bool Fails { get; init; }

        public bool TakesBack { get; init; }

        public int Showings { get; private set; }

        public bool Asked { get; private set; }

        public override ViewType GetViewType() => Layer;

        public override bool IsFullScreenView() => FullScreen;

        public override bool IsAutoDisable() => AutoDisable;

        public override void OnShow(object?[] args)
        {
            base.OnShow(args);
            Showings += Fails ? throw new InvalidOperationException("broken") : 1;
        }

        public bool HandleMsg(int sender, eMsg ms, object? extra)
        {
            Asked = true;
            return TakesBack;
        }
    }
}
