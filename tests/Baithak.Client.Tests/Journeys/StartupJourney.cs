/*
 * Runs the client from a cold launch to the login view or the lobby and checks what reaches the
 * screen, the sound, the disk and the server. Each test builds its own Game and sets its start
 * conditions on it, such as settings or a damaged file, before the launch or restart that is to
 * meet them. Find and Until hold the test at a point such as the open login view, and the
 * assertions then read the client's shared managers, such as AudioMgr and UIManager, directly.
 */
using gin.role;

namespace Baithak.Client.Tests.Journeys;

public sealed class StartupJourney
{
    [Theory]
    [InlineData(PublishType.MobileLocal)]
    [InlineData(PublishType.MobileAssetBundle)]
    public void AColdStartShowsTheBarAndReachesTheLoginWithMusic(PublishType type)
    {
        using var game = new Game();
        game.Host.Settings = game.Host.Settings with { PublishType = (int)type };

        game.Launch();
        game.Find("loading_view/bar");
        // The wait asks for a text other than "0%", so a bar that appears but never moves does not
        // pass.
        game.Until(() => game.TryFind("loading_view/progress_txt") is { } percent && game.Text(percent) != "0%");
        game.Find("login_view");

        Assert.False(game.IsShown("loading_view"));

        // The music follows the login's first frame by a frame, so that its decoding does not hold that frame up.
        game.Until(() => AudioMgr.Instance.mBackGroundSound is { IsPlaying: true, Loop: true, Clip.Name: "music_lobby" }, within: 1);
        // The default of -1 tells a key that was never written from a stored 0. With 8 processors
        // or more the expected value is 1, with 7 or fewer it is 0.
        Assert.Equal(Environment.ProcessorCount > 7 ? 1 : 0, Prefs.GetInt("anti", -1));
        Assert.Same(UIManager.Instance.UiParent, game.World.Find("UGUI/Root"));
        Assert.Same(UIManager.Instance.UiParent, game.World.Find("SceneConfig/UGUI/Root"));
    }

    [Fact]
    public void WithoutAPackageALaterStartFindsTheEmptyVersionFileInPlaceAndReplacesOnlyADamagedOne()
    {
        using var game = new Game();
        game.Launch();
        game.Find("login_view");
        var (empty, longAgo) = (File.ReadAllText(ResUtil.localVersionFile), new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        // A rewrite with the same text could not be seen in the content, so the file gets an old
        // write time, which a second write would replace.
        File.SetLastWriteTimeUtc(ResUtil.localVersionFile, longAgo);

        game.Restart();
        game.Find("login_view");
        Assert.Equal(longAgo, File.GetLastWriteTimeUtc(ResUtil.localVersionFile));

        // Here the content is compared instead of the time: the damaged text must give way to
        // exactly what the first start wrote.
        File.WriteAllText(ResUtil.localVersionFile, "{ damaged");
        game.Restart();
        game.Find("login_view");
        Assert.Equal(empty, File.ReadAllText(ResUtil.localVersionFile));
    }

    [Fact]
    public void WithBundlesSoundsAndPicturesInTextsComeFromThem()
    {
        using var game = new Game();
        game.Host.Settings = game.Host.Settings with { PublishType = (int)PublishType.MobileAssetBundle };
        game.Launch();
        game.Find("login_view");
        // The empty source goes in only after the login is open, so the sound and the picture
        // below cannot come from shipped content. Being declared after the game, it is also
        // disposed before it.
        using var nothingShipped = new ContentSwap(new MemorySource());

        AudioMgr.Instance.PlayOneShot(SoundId.Reward);
        game.Frames();

        Assert.Contains("reward", game.Sounds);
        Assert.NotNull(game.World.FindPicture("ui_atlas/common/icon_coin"));
    }

    /// <summary>
    /// At 1080 high, 2560x1440 gives 2560 * 1080 / 1440 = 1920. 2532x1170 gives about 2337.2, which
    /// goes down to the even 2336. A screen already 1080 high asks for nothing, hence null.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, null)]
    [InlineData(2560, 1440, 1920)]
    [InlineData(2532, 1170, 2336)]
    public void ATallScreenAsksForAnEvenWidthAt1080High(int width, int height, int? wanted)
    {
        using var game = new Game(width, height);

        game.Launch();
        game.Until(() => GameEnter.Instance is not null);

        Assert.Equal(wanted, Display.Current.RequestedResolution?.Width);
    }

    [Fact]
    public void AChangeOfLanguageRewordsTheOpenScreen()
    {
        using var game = Game.Start();
        game.UntilText("Play as Guest");

        game.Click("langueNode_tr/hin");

        Assert.True(game.Shows("मेहमान बनकर खेलें"));
    }

    [Fact]
    public void AScriptInTheLobbyTalksToTheServerAndNoBodyIsLogged()
    {
        using var game = Game.InLobby();
        var click = WireCodec.Encode(new HallOnclick { onclickType = 17 });

        // The message id and the encoded bytes reach the script through its "...". A failing
        // assert in the script raises an error, so the lobby must count as logged in before
        // anything is sent.
        XLuaMgr.env.DoString(
            """
            local Helper = CS.poke.LuaHelper
            assert(Helper.GetGameLobby().isLoginComplete)
            Helper.SendNetMsg(...)
            Helper.PlayBackGroundAudio(0.1, CS.poke.SoundId.TableMusic)
            """,
            "chunk",
            eMsgId.CMD_C2S_ROLE_HALL_ONCLICK_LOG,
            click);
        game.Run(1);

        Assert.Equal(17, game.Server.Requests.Of<HallOnclick>(eMsgId.CMD_C2S_ROLE_HALL_ONCLICK_LOG).Single().onclickType);
        Assert.Equal(AudioMgr.GetAudio(SoundId.TableMusic), AudioMgr.Instance.mBackGroundSound.Clip);
        // A message body written out as JSON would contain a quote, a colon and a space after a
        // member name, so that sequence stands for any logged body.
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("\": "));
    }
}
