/*
 * Covers the online-reward claim bits, the countdown text, the two-ring spin wheel with its lamps,
 * the seven-day sign-in cells and the rewarded adverts. Static helpers are called directly; the
 * wheel runs on bare nodes and is stepped by hand with fixed time slices, so its timing can be
 * counted in updates. The advert test puts a recording service in place of the shared one and
 * plays the service's part itself.
 */
namespace Baithak.Client.Tests.Events;

public sealed class SpinAndRewardTests
{
    /// <summary>
    /// Bit i stands for reward i: 5 is binary 00101, so rewards 0 and 2 are taken and the count is
    /// 2. 32 sets only bit 5, which lies beyond the five rewards and counts for nothing; -1 sets
    /// all of them.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { true, false, true, false, false }, 2)]
    [InlineData(32, new[] { false, false, false, false, false }, 0)]
    [InlineData(-1, new[] { true, true, true, true, true }, 5)]
    public void TheClaimsAreTheLowFiveBitsOfTheAnnex(int claims, bool[] claimed, int count)
    {
        using var game = Game.InLobby();
        GameLobby.Instance.Annex.onlineReward = claims;
        Assert.Equal(claimed, Enumerable.Range(0, 5).Select(OnlineReward.GetAwardIsGet));
        Assert.Equal(count, OnlineReward.GetRewardsNum());
        // A reward can be had when the schedule has got further than the number claimed. With -1
        // everything is claimed, so the expected value is false whatever the schedule says.
        Assert.Equal(claims != -1 && OnlineReward.GetRewardsScheduleByInt() > count, OnlineReward.GetIsRewardsCanGet());
    }

    /// <summary>
    /// The lowest bit goes into the last element: 5 in 8 digits ends in 1, 0, 1. The size must hold
    /// the highest set bit, so 32 fits in 6 digits and throws in 5, and -1 needs all 32.
    /// </summary>
    [Theory]
    [InlineData(5, 8, new byte[] { 0, 0, 0, 0, 0, 1, 0, 1 })]
    [InlineData(0, 3, new byte[] { 0, 0, 0 })]
    [InlineData(32, 6, new byte[] { 1, 0, 0, 0, 0, 0 })]
    public void TheClaimRecordIsReadAsDigitsRightAligned(int value, int size, byte[] bits)
    {
        Assert.Equal(bits, OnlineReward.ToBinaryBits(value, size));
        Assert.Equal(Enumerable.Repeat((byte)1, 32), OnlineReward.ToBinaryBits(-1, 32));
        Assert.Throws<ArgumentException>(() => OnlineReward.ToBinaryBits(32, 5));
    }

    /// <summary>
    /// Hours are padded to two digits but never roll over into days: 3725 is 1 h, 2 min and 5 s,
    /// and 360,000 s reads as 100 hours. Both views must format alike.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(59, "00:00:59")]
    [InlineData(600, "00:10:00")]
    [InlineData(3725, "01:02:05")]
    [InlineData(35_999, "09:59:59")]
    [InlineData(36_000, "10:00:00")]
    [InlineData(360_000, "100:00:00")]
    public void RemainingTimeReadsAsHoursMinutesAndSeconds(int seconds, string text)
    {
        Assert.Equal(text, dial_view.TranslateTimeStr(seconds));
        Assert.Equal(text, rewardsFromAds_view.TranslateTimeStr(seconds));
    }

    /// <summary>
    /// Slots count from 1. The outer ring turns back six full turns (-2160) plus 30 degrees for
    /// each slot after the first: slot 12 gives -2160 + 11 × 30 = -1830. The inner ring turns
    /// forward five turns (1800) plus 45 a slot: slot 8 gives 1800 + 7 × 45 = 2115.
    /// </summary>
    [Theory]
    [InlineData(1, 1, -2160, 1800)]
    [InlineData(12, 8, -1830, 2115)]
    [InlineData(5, 5, -2040, 1980)]
    public void EachSlotHasItsEndAngle(int outer, int inner, float outerTotal, float innerTotal)
    {
        var wheel = new SpinWheel([], new Node("outer"), new Node("inner"));
        Assert.Equal((outerTotal, innerTotal), (wheel.OuterTotal(outer), wheel.InnerTotal(inner)));
    }

    [Fact]
    public void BothRingsStopTogetherOnTheirSlotsAndTheLampsFollowTheirPattern()
    {
        using var world = new TestWorld();
        var lamps = Enumerable.Range(0, 24).Select(i => new Node($"lamp_{i}")).ToList();
        var (outer, inner) = (new Node("outer"), new Node("inner"));
        var wheel = new SpinWheel(lamps, outer, inner);
        Assert.True(wheel.StartTurn(12, 8));
        // A second start while the wheel turns is refused and must not alter the targets, which
        // are checked for slots 12 and 8 below.
        Assert.False(wheel.StartTurn(1, 1));

        // Starts at 1 because the update that returns true leaves the loop uncounted. About 251
        // frames at 30 a second make a spin of some 8.4 seconds.
        var frames = 1;
        while (!wheel.UpdateDialRotate(1f / 30))
        {
            frames++;
        }

        Assert.InRange(frames, 250, 252);
        Assert.Equal((-1830f, 2115f), (wheel._curDegreeOutCircle, wheel._curDegreeInCircle));
        Assert.Equal(SpinWheel.WorkState.Finish, wheel.mCurDialWorkType);

        var working = new SpinWheel(lamps, outer, inner) { mCurDialWorkType = SpinWheel.WorkState.Working };
        for (var step = 0; step <= 22; step++)
        {
            working.UpdateLamp(0.05f);
        }

        // After 23 updates of 0.05 s the five lit lamps are neighbours that straddle the end of
        // the ring, 22 and 23 followed by 0, 1 and 2, so the indexes must wrap at 24.
        Assert.Equal([0, 1, 2, 22, 23], working.LitLamps().Order());
    }

    [Fact]
    public void TheStopFlashesThreeTimesOnlyOnce()
    {
        var lamps = Enumerable.Range(0, 12).Select(i => new Node($"lamp_{i}")).ToList();
        var wheel = new SpinWheel(lamps, new Node("outer"), new Node("inner")) { mCurDialWorkType = SpinWheel.WorkState.Finish };
        var lit = new List<int>();
        for (var step = 0; step < 10; step++)
        {
            wheel.UpdateLamp(0.25f);
            lit.Add(wheel.LitLamps().Count());
        }

        // Each quarter second switches all twelve lamps: three times on and off, then dark for
        // good although the state stays Finish.
        Assert.Equal([12, 0, 12, 0, 12, 0, 0, 0, 0, 0], lit);
    }

    /// <summary>
    /// The due day counts from 1 and the cells from 0. With day 2 due and unsigned, day 1 is marked
    /// and day 2 lit; once signed, day 2 is marked as well and the light moves to day 3.
    /// </summary>
    [Theory]
    [InlineData(2, false, new[] { true, false, false, false }, 2)]
    [InlineData(2, true, new[] { true, true, false, false }, 3)]
    public void ADayCellLightsTheDayDueAndMarksTheDaysCollected(int due, bool signed, bool[] marks, int lit)
    {
        using var world = new TestWorld();
        world.UseLanguage();
        var screen = AssetStore.Current.Load<Template>("prefab/ui/sevenDayDaily_view")!.Instantiate(world.Canvas);
        var template = screen.Require("ViewNode_tr/signPartNode/bar_darkbrown2/Viewport/Content_tr/item");
        var cells = Enumerable.Range(0, 4).Select(i =>
        {
            var cell = template.Clone(template.Parent).Add<sevenDaySignItem>();
            cell.InitData(template.Parent!, i, due, signed);
            return cell;
        }).ToList();

        Assert.Equal(marks, cells.Select(cell => cell.signedImage.Active));
        Assert.Equal(lit, cells.FindIndex(cell => cell.lightImage.Node.Active) + 1);
        Assert.Equal(("Day 3", "+2,000"), (cells[2].dayTxt.Text, cells[2].rewardTxt.Text));
    }

    [Fact]
    public void AnAdvertPaysOnlyWhenWatchedToTheEndAndOnlyOnce()
    {
        using var world = new TestWorld();
        // The service is static and shared with other tests, so the old one is kept and put back
        // in the finally block even if an assertion fails.
        var (service, kept) = (new RecordingAdverts(), AdsManager.Service);
        AdsManager.Service = service;
        try
        {
            new Node("ads", world.Canvas).Add<AdsManager>();
            world.Frames(1);
            var paid = 0;
            AdsManager.ShowRewardedVideo(() => paid++);
            // Neither a failed nor a skipped advert pays, yet the callback stays armed: the first
            // finish afterwards still pays, and the second finds nothing left to pay.
            service.Listener!.OnAdvertFinished(AdsManager.RewardedPlacement, AdvertResult.Failed);
            service.Listener.OnAdvertFinished(AdsManager.RewardedPlacement, AdvertResult.Skipped);
            Assert.Equal((1, 0), (service.Shown, paid));

            service.Listener.OnAdvertFinished(AdsManager.RewardedPlacement, AdvertResult.Finished);
            service.Listener.OnAdvertFinished(AdsManager.RewardedPlacement, AdvertResult.Finished);
            Assert.Equal(1, paid);
        }
        finally
        {
            AdsManager.Service = kept;
        }
    }

    [Theory]
    [InlineData("btnClose1_tr")]
    [InlineData("mask_tr")]
    public void TheAdvertLadderClosesWithOneSound(string control)
    {
        using var game = Game.InLobby();
        UIManager.Instance.OpenView(ViewNames.AdRewards);
        game.Run(1);
        // Sounds made while opening the view are dropped, so the list below holds those of the
        // closing alone.
        game.Sounds.Clear();

        game.Click($"rewardsFromAds_view/{control}");
        game.UntilGone("rewardsFromAds_view");
        Assert.Equal([AudioMgr.GetAudio(SoundId.Button)!.Name], game.Sounds);
    }

    /// <summary>
    /// Keeps the listener it is given at Initialize, through which the test reports results, and
    /// counts the shows without ever finishing an advert by itself.
    /// </summary>
    private sealed class RecordingAdverts : IRewardedVideoService
    {
        public IRewardedVideoListener? Listener { get; private set; }

        public int Shown { get; private set; }

        public bool isInitialized => Listener is not null;

        public void Initialize(string gameId, bool testMode, IRewardedVideoListener listener) => Listener = listener;

        public bool IsReady(string placementId) => true;

        public void Show(string placementId) => Shown++;
    }
}
