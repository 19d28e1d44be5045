/*
 * Checks what the player sees before login, namely progress figures and the error box with its
 * buttons, and also the turn to portrait. The tests of the first two start ClientApp with a task
 * that never completes, so whatever awaits it cannot move on while loading_view or globalTipsNode
 * is driven directly. Where a test looks for its own text, it sets that text through SetStaticStr
 * before the start.
 */
namespace Baithak.Client.Tests.Core;

public sealed class LoadingScreenTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void EachReportClaimsTheNextPieceOfItsStage()
    {
        LoadingTextShow.SetStaticStr("TIPS_LOADING_9", "रुकिए");
        ClientApp.Start(new TaskCompletionSource().Task);
        var loading = loading_view.Instance!;
        loading.InitWightData(isUnzip: false, isUpdate: true);

        Assert.Equal("75%", Report(ResUpdateStage.LoadResBundle, 4, 1));
        // Each report brings a new StageItem and so takes the next of the four pieces: the first
        // is full at 75%, and 0.58 of the second brings 77%.
        Assert.Equal("77%", Report(ResUpdateStage.LoadResBundle, 4, 0.58f));
        Assert.Equal("90%", Report(ResUpdateStage.Login, 1, 0));
        // Login has a single piece, so a second report goes past it and the figure stops at 100%.
        Assert.Equal("100%", Report(ResUpdateStage.Login, 1, 0.37f));
        Assert.True(_world.Shows("रुकिए"));

        string Report(ResUpdateStage stage, int pieces, float progress)
        {
            var item = new StageItem();
            item.SetProgress(progress);
            loading.UpdateProgress(new(stage, pieces, item, false));
            _world.Frames();
            return _world.Text("progress_txt");
        }
    }

    [Fact]
    public void ThePreLoginBoxRunsOnlyItsLatestAction()
    {
        ClientApp.Start(new TaskCompletionSource().Task);
        var (box, retries) = (globalTipsNode.Instance!, 0);
        box.ShowBigVerTips();
        box.ShowDownloadSplitResError(() => retries++);
        _world.ClickText("RECONNECT");
        // The first box's action must be gone: RECONNECT calls the retry once, asks for no quit
        // and hides the box.
        Assert.Equal((1, false, false), (retries, _world.Host.QuitRequested, box.Node.Active));

        box.ShowDownloadResErrorTips();
        _world.ClickText("Repair");
        Assert.True(_world.Host.QuitRequested);
        Assert.Equal(VersionManager.CreateNullVersionFile(), File.ReadAllText(Path.Combine(_world.DataFolder, "version_1.txt")));
    }

    [Theory]
    [InlineData("/data/practice/practice.db", null, "TIPS_LOADING_13", "/data/practice/practice.db")]
    [InlineData(null, 5050, "TIPS_LOADING_14", "5050")]
    [InlineData(null, null, "TIPS_LOADING_15", null)]
    public void AServerFailureIsToldInThePlayersLanguageAndOnlyTheLogKeepsTheEnglishReason(
        string? file, int? port, string reasonKey, string? named)
    {
        LoadingTextShow.SetStaticStr("TIPS_LOADING_10", "गेम शुरू नहीं हो सकता।");
        LoadingTextShow.SetStaticStr(reasonKey, "कारण {0}");
        ClientApp.Start(new TaskCompletionSource().Task);
        globalTipsNode.Instance!.ShowServerFailure(new("SQLite Error 26: 'file is not a database'.", file, port));
        _world.Frames();

        var shown = _world.Text("globalTipsNode/content_txt");
        Assert.StartsWith("गेम शुरू नहीं हो सकता।\nकारण", shown);
        Assert.DoesNotContain("SQLite", shown);
        // Without a file or port there is nothing to name, so the reason's own text is looked for
        // instead.
        Assert.Contains(named ?? "कारण", shown);
    }

    [Fact]
    public void ATurnToPortraitRunsItsActionUnlessItIsAbandoned()
    {
        SceneUIInfoMgr.LoadMainScene();
        _ = ScreenOriUtil.Instance;
        var turns = 0;
        // This action adds 10, so a count of 1 proves it was dropped by the turn back to eHori.
        ScreenOriUtil.OriChangeDownDoAc(eOri.ePort, () => turns += 10);
        ScreenOriUtil.OriChangeFinal(eOri.eHori);
        ScreenOriUtil.OriChangeDownDoAc(eOri.ePort, () => turns++);
        _world.Run(1);
        Assert.Equal((1, true), (turns, Screen.Width < Screen.Height));

        UIManager.Instance.CloseAll();
        _world.Frames();
        Assert.Equal(1280, Screen.Width);
    }
}
