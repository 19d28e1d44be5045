/*
 * Walks through the profile, both the player's own and that of others: avatar, gender and area,
 * level and record, friendship and blocking, the season page and the private room time. The
 * helpers at the end open a profile, choose an area or collect a box, and the tests then compare
 * the screen with the client's player data and the requests the server recorded. Replies are
 * delayed, withheld or replaced through the server's faults to try orders and refusals that normal
 * play would not give. Where a change must last, the test restarts the client, and once the server
 * too, and looks again.
 */
using Baithak.Practice.Events;
using Baithak.Practice.Rummy;
using gin.common;
using gin.role;
using static Baithak.Wire.eMsgId;

namespace Baithak.Client.Tests.Journeys;

public sealed class ProfileJourney : IDisposable
{
    private const string Profile = nameof(roleinfo_view_v2);
    /// <summary>
    /// The area field also carries the gender in this bit: a girl from area 5 is stored as 64 + 5 =
    /// 69.
    /// </summary>
    private const int Female = 1 << 6;

    private readonly Game _game = Game.InLobby();

    /// <summary>
    /// This goes through the singleton on each use, so it does not hold on to player data from
    /// before a restart.
    /// </summary>
    private static PlayerInfo Me => GameLobby.Instance.Player;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AvatarGenderAndAreaChangesReachTheLobbyAndOutlastARestart()
    {
        OpenOwn();
        Assert.Equal(($"ID: {_game.RoleId}", "20,000", "500.00"), (_game.Text("id_txt"), _game.Text("coins_txt"), _game.Text("gems_txt")));
        Assert.Equal(["BtnChangeArea_tr"], Buttons());

        _game.Click("informationNode_tr/head_img");
        Assert.Equal(13, _game.Find("HeadIconContent_tr").ChildCount);
        _game.Click("head_0");
        _game.Click("btnGenderGirl_tr");
        _game.Click("btnChooseGender_tr");
        // The picture behind the chooser changes only some time after the click, so the test waits
        // for it before going on to the area.
        _game.Until(() => PictureOf("informationNode_tr/head_img") == "photoimg_102");
        ChooseArea(5);
        Assert.Equal(("area_5", "Central India"), (PictureOf("Area_img"), _game.Text("areaName_txt")));
        Close();
        ExpectTheChangesBehindTheLobbysHead();

        _game.Restart();
        _game.LogIn();
        // After the restart the same checks run again, so the avatar, the gender and the area must
        // all come back with the login.
        ExpectTheChangesBehindTheLobbysHead();

        void ExpectTheChangesBehindTheLobbysHead()
        {
            Assert.Equal(("photoimg_102", Female | 5), (PictureOf("headImage_img"), Me.area));
            OpenOwn();
            Assert.Equal("area_5", PictureOf("Area_img"));
            _game.Click("informationNode_tr/head_img");
            Assert.Equal(("border_flag", "border_flag1"), (PictureOf("btnGenderBoy_tr"), PictureOf("btnGenderGirl_tr")));
            // The parent's name tells which avatar carries the mark; exactly one may, and it must
            // be the one chosen earlier.
            Assert.Equal(["head_0"], _game.FindAll("HeadIconContent_tr/chooseBg").Select(mark => mark.Parent?.Name));
            _game.Back();
            Close();
        }
    }

    [Fact]
    public void TheAvatarThatWasSentIsKeptThoughTheSelectionMovesOnBeforeTheReply()
    {
        _game.Server.Faults.Silence(CMD_C2S_ROLE_COMFIRM_AREA_CHANGE);
        // The delay opens a gap in which head_6 can be selected while the request for head_4 is
        // still unanswered. The run of three seconds outlasts it, and the result must be icon 3
        // with photoimg_4, which belong to head_4.
        _game.Server.Faults.Delay(CMD_C2S_ROLE_SET_PLAYER_INFO, TimeSpan.FromSeconds(2));
        OpenOwn();
        _game.Click("informationNode_tr/head_img");
        _game.Click("head_4");
        _game.Click("btnChooseGender_tr");
        _game.Click("head_6");
        _game.Run(3);
        Assert.Equal((3, "photoimg_4"), (Me.headInfo?.icon, PictureOf("headImage_img")));
    }

    /// <summary>
    /// The record is set before the profile opens. Three wins and one loss make four games played,
    /// and 3 / 4 gives 75%.
    /// </summary>
    [Fact]
    public void TheLevelTipAndThePerformancePageExplainTheRecord()
    {
        (Me.exp, Me.win, Me.lost) = (30, 3, 1);
        OpenOwn();
        _game.Click("lvStar_tr");
        Assert.Matches(@"Level 3\s.*30 / 45", _game.Text("levelInfo_txt"));
        _game.Click("lvTipsMask_tr");
        _game.Click("tabPerformance_tr");
        Assert.Equal(("75%", "4"), (_game.Text("winRate_txt"), _game.Text("played_txt")));
    }

    /// <summary>
    /// A friend whose from is 0 can be removed, while one with 1 can only be blocked.
    /// </summary>
    [Theory]
    [InlineData(0, "btnRemoveFriend_tr btnAddBlackList_tr")]
    [InlineData(1, "btnAddBlackList_tr")]
    public void OnlyAFriendMadeInTheGameCanBeRemovedAndAStatusReplyKeepsTheTab(int from, string buttons)
    {
        OpenOther(id => GameLobby.Instance.friendsList.Add(new FriendList { role = id, from = from }));
        Assert.Equal(buttons, string.Join(' ', Buttons()));

        _game.Click("tabPerformance_tr");
        // The reply changes the buttons to those for someone who is not a friend, but must not
        // throw the player back to the information tab. That is why the buttons are compared only
        // after the tab has been opened by hand.
        _game.Server.Push(CMD_S2C_ROLE_RET_FRIEND_STATUS, new FriendRequestStatus { success = 0 });
        _game.Run(1);
        Assert.True(_game.IsShown("performanceNode_tr"));
        _game.Click("tabInformation_tr");
        Assert.Equal(["btnAddFriend_tr", "btnAddBlackList_tr"], Buttons());
    }

    [Fact]
    public void TheAreaIsAskedForOnlyWhenItDiffersAndARefusalChangesNothing()
    {
        OpenOwn();
        // The player starts in area 0, so choosing 0 asks nothing, 3 asks, 3 again asks nothing
        // and going back to 0 asks: two requests, 3 and then 0.
        foreach (var area in (int[])[0, 3, 3, 0])
        {
            ChooseArea(area);
        }

        Assert.Equal([3, 0], _game.Server.Requests.Of<AreaChangeC2S>(CMD_C2S_ROLE_COMFIRM_AREA_CHANGE).Select(change => change.area));

        // An area of -1 in the reply stands for a refusal, and must not be stored or drawn.
        _game.Server.Faults.Answer(CMD_C2S_ROLE_COMFIRM_AREA_CHANGE, CMD_S2C_ROLE_COMFIRM_AREA_CHANGE, new AreaChangeS2C { area = -1 });
        ChooseArea(2);
        Assert.Equal((0, "area_0"), (Me.area, PictureOf("Area_img")));
    }

    [Fact]
    public void ASeasonBoxIsPaidOnce()
    {
        // A score of 760 makes the first two boxes ready to be claimed but not the third, so
        // tapping box 2 sends no request.
        _game.Server.Invoke(realm => realm.Feature<SeasonFeature>().AddScore(realm.Accounts.Find(_game.RoleId)!, 760));
        _game.Find("roleInfoRedPoint_tr");
        OpenOwn();
        _game.Click("tabSeason_tr");
        Assert.Equal(("Master I", "760/900"), (_game.Text("rank_txt"), _game.Text("expLabel_txt")));

        TapBox(2);
        Assert.Empty(_game.Server.Requests.Of(CMD_C2S_ROLE_GET_SEASON_BOX_REWARD));
        Collect(box: 0, "2,500");
        // Box 1 is still waiting, so the red point must stay after box 0 has been paid.
        Assert.True(_game.IsShown("tabSeasonRedPoint_tr"));
        TapBox(0);
        // The second tap on box 0 does send a request, which makes two, but no award may follow.
        Assert.Equal((2, false), (_game.Server.Requests.Of(CMD_C2S_ROLE_GET_SEASON_BOX_REWARD).Count, _game.IsShown("award_view")));
        Collect(box: 1, "5,000");
        Assert.False(_game.IsShown("tabSeasonRedPoint_tr") || _game.IsShown("roleInfoRedPoint_tr"));
        _game.Click("tabInformation_tr");
        // The starting 20,000 plus 2,500 and 5,000 gives 27,500, so the second tap on box 0 has
        // added nothing.
        Assert.Equal("27,500", _game.Text("coins_txt"));

        // Restarting both sides proves that the paid boxes and the coins are kept by the server
        // beyond its own run, not just in the client's memory.
        _game.RestartServer();
        _game.Restart();
        _game.LogIn();
        OpenOwn();
        _game.Click("tabSeason_tr");
        _game.Find("rewardsNode_tr");
        Assert.Equal((2, 27_500), (_game.FindAll("gainedSign").Count, Me.gold));
    }

    [Fact]
    public void TheSeasonPageWaitsForBothRepliesAndAFurtherRankingReplacesTheRows()
    {
        // One of the two replies is held back, so the page must stay empty. The push further down
        // then supplies it by hand.
        _game.Server.Faults.Withhold(CMD_S2C_ROLE_GET_SEASON_DATA);
        OpenOwn();
        _game.Click("tabSeason_tr");
        _game.Run(1);
        Assert.False(_game.IsShown("rank_txt"));

        _game.Server.Faults.Clear();
        // Each box has three bits, the lowest for box 0. Read from the right, the groups are 010,
        // 000, 001 and 010, so boxes 0 and 3 hold 2, which means paid, and only they carry the
        // sign.
        var boxes = new SeasonRewardInfo { boxReward = 0b010_001_000_010 };
        _game.Server.Push(CMD_S2C_ROLE_GET_SEASON_DATA, new GetSeasonData { role = _game.RoleId, seasonReward = boxes });
        Assert.Equal(("--", 10), (_game.Text("myRank_txt"), _game.Find("rankListContent_tr").ChildCount));
        Assert.Equal(["awardItem_0", "awardItem_3"], _game.FindAll("gainedSign").Select(sign => sign.Parent?.Name));

        var ranking = new SeasonRankDataS2C { myRank = 7 };
        ranking.allRanklist.Add(new() { rankIndex = 2, seasonLev = 12, headInfo = new() { name = "Tara", avator = "" } });
        _game.Server.Push(CMD_S2C_ROLE_PULL_SEASON_TOP_RANK, ranking);
        _game.Until(() => _game.Text("myRank_txt") == "7");
        // The new ranking has a single row, and the whole list's text equals it, so none of the
        // ten earlier rows is left.
        Assert.Equal("2 Tara 300,000 50 x3", _game.Text("rankListContent_tr"));

        _game.Click("seasonRankHead_tr");
        _game.UntilText("2,300+");
        Assert.Superset(new HashSet<string> { "0-50", "250-350", "2,100-2,300" }, _game.Texts().ToHashSet());
        _game.Back();
        _game.UntilGone(Profile);
    }

    [Fact]
    public void AStrangerCanBeLookedAtBlockedAndAskedForFriendship()
    {
        var stranger = OpenOther();
        Assert.Equal(["btnAddFriend_tr", "btnAddBlackList_tr"], Buttons());
        Assert.False(_game.Shows("ID: "));
        _game.Click("informationNode_tr/head_img");
        // Half a second gives the avatar chooser time to open, which it must not do on another
        // person's profile.
        _game.Run(0.5f);
        Assert.False(_game.IsShown("chooseHeadIcon_tr"));

        _game.Click("btnAddBlackList_tr");
        _game.Click("comPopWindow_view/btnSure_tr");
        _game.UntilText("has been blocked");
        Assert.Equal([stranger], GameLobby.Instance.mBlackList);

        _game.Click("tabSeason_tr");
        // The expected score is read on the server, so the test does not depend on what this
        // regular happens to have.
        var score = _game.Server.Invoke(realm => realm.Accounts.Find(stranger)!.Annex.seanson!.score);
        Assert.StartsWith($"{score}/", _game.Text("expLabel_txt"));
        Assert.False(_game.IsShown("rewardsNode_tr"));

        _game.Click("tabInformation_tr");
        _game.Click("btnAddFriend_tr");
        _game.UntilGone(Profile);
        Assert.Equal(stranger, _game.Server.Requests.Of<FriendRequest>(CMD_C2S_ROLE_GET_RECEIVE_FRIEND_REQUESTS).Single().fid);
    }

    [Theory]
    [InlineData(0, "remove friend success")]
    [InlineData(1, "remove friend failed")]
    public void AFriendGoesOnlyWhenTheServerAgrees(int result, string toast)
    {
        // An error in the log normally fails the test, so the one with this text has to be allowed
        // beforehand.
        _game.AllowError("删除好友");
        var friend = OpenOther(id => GameLobby.Instance.friendsList.Add(new FriendList { role = id }));
        var bus = new BusLog(eMsg.eRefreshLobbyFriendFunctionRedPoint, eMsg.eRefreshFriendListWhenDelete);
        // A success of 0 means that the friend was removed; 1 is the refusal, after which the
        // friend must stay in the list.
        var reply = new FriendRequestStatus { success = result };
        _game.Server.Faults.Answer(CMD_C2S_ROLE_DELETE_FRIEND_REQ, CMD_S2C_ROLE_DELETE_FRIEND_RETURN, reply);

        _game.Click("btnRemoveFriend_tr");
        _game.UntilText(toast);
        _game.UntilGone(Profile);
        Assert.Equal(result != 0, GameLobby.Instance.IsContainFriend(friend));
        // Removal makes two posts in this order, one without an extra and one with the friend's
        // id. A refusal must post nothing.
        Assert.Equal(result == 0 ? [null, friend] : [], bus.Heard.Select(post => post.Extra));
    }

    /// <summary>
    /// The extra minute keeps the second case at three full days while the test runs. The last case
    /// starts at four seconds and runs for six, so the countdown must stop at zero and not go below
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0, "Expired")]
    [InlineData((3 * 86_400) + 60, "Days left: 3")]
    [InlineData(4, "00:00:00")]
    public void TheRoomTimeShowsAsDaysOrCountsDownToZero(int seconds, string text)
    {
        Me.room_time = (int)GameLobby.Instance.ServerTime + seconds;
        OpenOwn();
        _game.Run(6);
        Assert.Equal(text, _game.Text("PrivateTableLabel_txt"));
    }

    [Fact]
    public void AWonRoundCountsInTheSeason()
    {
        // The player gets a winning hand and the first turn, so the round ends in a win.
        _game.SitDown(new RoundScript { Hands = [RoundScript.WinningHand], FirstPlayer = 0 }, players: 2);
        new SteadyPlayer(_game).PlayRound();
        _game.Until(() => Me.win == 1);
        // Equality with one win's score also means that a new player's season starts from zero.
        Assert.Equal(SeasonFeature.WinScore, SeasonManager.Instance.GetMySeasonInfo().score);
    }

    private string? PictureOf(string path) => _game.Find(path).Require<Image>().Picture?.Name;

    /// <summary>
    /// The names are tested in this fixed order, so the result can be compared with a list whatever
    /// the layout on screen.
    /// </summary>
    private string[] Buttons() =>
        [.. ((string[])["BtnChangeArea_tr", "btnAddFriend_tr", "btnRemoveFriend_tr", "btnAddBlackList_tr"]).Where(_game.IsShown)];

    private void OpenOwn()
    {
        _game.Click("headImage_img");
        _game.PointOn("lvStar_tr");
    }

    private string OpenOther(Action<string>? prepare = null)
    {
        // Past the regulars whom a new player starts as friends with.
        var id = _game.Server.Invoke(realm => realm.Bots.Regulars[20].RoleId);
        // The preparation runs before the profile is requested, so a friend added here is already
        // in the list when the buttons are chosen.
        prepare?.Invoke(id);
        GameLobby.Instance.SendNetMsg(CMD_C2S_ROLE_GET_ROLE_INFO, new GetRoleInfo { role = id });
        _game.PointOn("lvStar_tr");
        return id;
    }

    private void Close()
    {
        _game.Click("titleNode/btnClose_tr");
        _game.UntilGone(Profile);
    }

    /// <summary>
    /// Confirming returns to the information page even when the chosen area is the present one and
    /// no request is sent, so this works for unchanged choices too.
    /// </summary>
    private void ChooseArea(int area)
    {
        _game.Click("BtnChangeArea_tr");
        _game.Click($"area_{area}");
        _game.Click("btnConfirmArea_tr");
        _game.Find("informationNode_tr");
    }

    // A box that can be claimed never comes to rest.
    private void TapBox(int box)
    {
        _game.ClickAt(_game.Find($"awardItem_{box}/icon").ScreenBounds().Center);
        _game.Run(1);
    }

    private void Collect(int box, string amount)
    {
        TapBox(box);
        Assert.Equal(amount, _game.Text("award_view/coin_txt"));
        _game.Click("btnCollect_tr");
        // Waiting until the award has gone matters to the caller: a later check that no award is
        // shown would otherwise see this one.
        _game.UntilGone("award_view");
    }
}
