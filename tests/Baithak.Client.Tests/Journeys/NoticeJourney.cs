/*
 * Plays the notices a player can be shown in the lobby: the announcement, the running marquee, the
 * maintenance box, the maintenance notice and the new game tip. Each test starts from a lobby made
 * for it, causes a notice by a server push or by opening the view itself, and then reads the
 * screen, the opened links, the callbacks or the message bus. Checks that a notice stays away come
 * after a short run of game time, since they do not wait by themselves.
 */
using Baithak.Practice.Core;
using gin.game;
using gin.role;

namespace Baithak.Client.Tests.Journeys;

public sealed class NoticeJourney : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case and disposes it afterwards, so
    /// no dismissed version or cached notice passes from one case to the next.
    /// </summary>
    private readonly Game _game = Game.InLobby();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// One click ticks the box and a second clears it again, so the second row confirms with an
    /// empty box. The third row ticks it but leaves by the close icon. Both must bring the same
    /// version back.
    /// </summary>
    [Theory]
    [InlineData(1, "btnGuide_Ry500_tr", false)]
    [InlineData(2, "btnGuide_Ry500_tr", true)]
    [InlineData(1, "icon_close_tr", true)]
    public void AnAnnouncementIsDismissedOnlyByConfirmingWithTheBoxTicked(int ticks, string button, bool comesAgain)
    {
        Announce("Festival week", version: 5);
        _game.UntilText("Festival week");
        // The heading is the view's own: the title sent by Announce is "Unused" and must not
        // appear.
        Assert.Equal("Announcement", _game.Text("lobby_notice_view/title_txt"));
        for (var i = 0; i < ticks; i++)
        {
            _game.Click("toggle_img");
        }

        _game.Click(button);
        _game.UntilGone(nameof(lobby_notice_view));
        Announce("Festival week", version: 5);
        // IsShown looks only at the present moment, so the repeated push gets a second to take
        // effect before its absence means anything.
        _game.Run(1);
        Assert.Equal(comesAgain, _game.IsShown(nameof(lobby_notice_view)));

        // A higher version must show in all three cases; without this step, a client that stopped
        // showing announcements altogether would pass the first row.
        Announce("Something newer", version: 6);
        _game.UntilText("Something newer");
    }

    [Fact]
    public void OnlyAWebAddressInAnAnnouncementOpens()
    {
        // The body mixes two file addresses, one of them hidden in a link tag, two hash words and
        // one web address that contains markup characters, which must stay part of the address as
        // plain text.
        Announce("#first file:///etc/passwd.txt <a href=file:///bin/sh>trap</a> #tag https://example.org/a?b=<i>1 end", version: 1);
        _game.UntilText("https://example.org/a?b=<i>1");
        _game.Run(1);
        var body = _game.Find("text_txt").Require<Label>();

        foreach (var word in new[] { "first", "passwd", "trap", "tag", "example", "end" })
        {
            // The word is looked up in the plain text, without tags, and its first box is turned
            // into a screen point, so the click lands on the drawn word wherever the line breaks
            // fall.
            var box = body.BoundsOf(body.PlainText.IndexOf(word, StringComparison.Ordinal), word.Length)[0];
            _game.ClickAt(body.Node.LocalToScreen(box.Center));
        }

        Assert.Equal("example.org", Assert.Single(_game.Device.OpenedUrls).Host);
        // The filter lets both hash words through, so the single expected entry also proves that
        // "#first", which has no space before it, logs nothing. The logged tag carries its leading
        // space.
        Assert.Equal([" #tag"], _game.Logged.Select(entry => entry.Message).Where(line => line is " #tag" or "#first"));
    }

    [Fact]
    public void TheMarqueePlaysItsTextsInTurnAndThenHides()
    {
        _game.Server.Push(eMsgId.CMD_S2C_ROLE_BROAD_TOP_MESSAGE, new BroadTopMessage { message = "First", times = 2 });
        // The second message is a template key with two parameters, which comes out as "3/4". It
        // must wait until "First" has run twice.
        _game.Server.Push(eMsgId.CMD_S2C_ROLE_BROAD_REWARD_MESSAGE, new BroadPramInfo { para = { "SHARED_24", "3", "4" }, showtimes = 1 });
        var view = _game.Find(nameof(horseLamp_view)).Require<horseLamp_view>();
        _game.Until(() => view.content_txt.Text == "First");
        var start = view.content_txt.Node.AnchoredPosition.X;
        _game.Run(1);
        // The text moves left by 90 units in one second.
        Assert.Equal(start - 90, view.content_txt.Node.AnchoredPosition.X);

        // The first pass is already under way when the recording starts, so it is entered by hand.
        // Each later pass adds one entry from its frame at the start.
        List<string> passed = ["First"];
        _game.Until(() =>
        {
            // A text stands at the start for one frame.
            if (view.content_txt.Node.AnchoredPosition.X == 0)
            {
                passed.Add(view.content_txt.Text);
            }

            return !_game.IsShown("rect_tr");
        });

        Assert.Equal(["First", "First", "3/4"], passed);
        // Hiding keeps the view instance. The lines after it check that a marquee can still be
        // opened once CloseAll has run.
        Assert.Same(view, UIManager.Instance.GetHorseView());

        UIManager.Instance.CloseAll();
        HorseLampTips.Open("Again");
        _game.UntilText("Again");
    }

    /// <summary>
    /// After one second the text is still crossing, so Back takes the marquee away and goes no
    /// further. After fifteen it has run out, and the same key must reach the lobby's question
    /// about leaving.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(15, true)]
    public void TheBackKeyStopsAtTheMarqueeOnlyWhileItCanBeSeen(float seconds, bool reachesLobby)
    {
        HorseLampTips.Open("News");
        _game.Run(seconds);

        _game.Back();
        _game.Run(1);

        Assert.Equal((false, reachesLobby), (_game.Shows("News"), _game.Shows("Do you really want to leave?")));
    }

    [Fact]
    public void AMaintenancePushIsABoxOverTheLobby()
    {
        var notice = new MaintenanceInfo { maintenanceMsg = "Closing at midnight." };
        _game.Server.Push(eMsgId.CMD_S2C_LOBBY_MAINTENANCE, notice, error: (ServerError)NetErrorCode.Maintenance);
        _game.UntilText("Closing at midnight.");
        Assert.False(_game.IsShown("btnCancel_tr"));

        _game.Click("maintainNotify_view/btnSure_tr");

        _game.UntilGone(nameof(maintainNotify_view));
        // A click on a covered button fails, so this one proves that nothing of the box is left
        // over the lobby.
        _game.Click("btnHelp_tr");
    }

    [Fact]
    public void ALongMaintenanceTextScrollsAndTheBackgroundCancels()
    {
        // All the callbacks write into one list, so the final comparison checks their order as
        // well as which of them ran; "sure" must be missing.
        List<string> calls = [];
        Action Note(string name) => () => calls.Add(name);
        Action<maintainNotify_view> shown = _ => calls.Add("shown"), released = _ => calls.Add("released");
        var text = string.Join('\n', Enumerable.Repeat("We will be back soon.", 30));
        // The view takes these arguments by position, so their order and the empty places must be
        // kept.
        object?[] args = ["Title", text, Note("sure"), "", Note("cancel"), "No", null, shown, released];
        UIManager.Instance.OpenView(nameof(maintainNotify_view), false, args);
        _game.Run(1);

        _game.Scroll("maintainNotify_view/Mask", 3);
        _game.Run(1);
        Assert.True(_game.Find("content_txt").AnchoredPosition.Y > 50);
        // This point is near the corner of the screen, outside the box, and must count as a
        // cancel.
        _game.ClickAt(new(20, 20));
        _game.UntilGone(nameof(maintainNotify_view));

        Assert.Equal(["shown", "cancel", "released"], calls);
    }

    [Fact]
    public void TheMaintenanceNoticeIsFetchedOnceForEachRefusal()
    {
        // The notice is kept per mLoginMs value. The second round has the same key "A", so the
        // newly served "Unseen" must not show, while key "B" leads to a new fetch.
        foreach (var (key, served, shown) in new[] { ("A", "At six.", "At six."), ("A", "Unseen", "At six."), ("B", "Later.", "Later.") })
        {
            _game.Server.Invoke(realm => realm.Maintenance = new(Notice: served));
            LoginMgr.Instance.mLoginMs = key;
            UIManager.Instance.OpenView(nameof(notify_view));
            var expected = "Baithak is closed for a short while.\n" + shown;
            _game.Until(() => _game.Text("Content_txt") == expected, what: $"the notice \"{shown}\"");
            _game.Click("notify_view/back_tr");
        }

        // With a new key and no maintenance on the server, only the fixed first line remains; the
        // text kept for "B" must not return.
        _game.Server.Invoke(realm => realm.Maintenance = null);
        LoginMgr.Instance.mLoginMs = "C";
        UIManager.Instance.OpenView(nameof(notify_view));
        _game.Run(1);
        Assert.Equal("Baithak is closed for a short while.\n", _game.Text("Content_txt"));
    }

    [Theory]
    [InlineData("act1_close_tr", 0)]
    [InlineData("btn_policy_tr", 1)]
    public void TheNewGameTipGreetsThePlayerAndMakesWayForTheNextScreen(string button, int trips)
    {
        var bus = new BusLog(eMsg.eGoToLobbyItem);
        GameLobby.Instance.Player.headInfo!.name = "<b>Asha";
        StackUIManager.Instance.AddUi(nameof(newGameTips_view));
        // The second view is added while the tip is still up, and is looked for only after the tip
        // has been closed.
        StackUIManager.Instance.AddUi(nameof(help_view));
        Assert.Equal("<b>Asha:", _game.Text("username_txt"));

        _game.Click(button);

        _game.Find(nameof(help_view));
        // Closing the tip posts nothing, while the policy button posts one trip to the Rummy 500
        // item. Either way the tip is marked as seen.
        Assert.Equal(Enumerable.Repeat<object?>(PlayMethodType.Play_Rummy500, trips), bus.Heard.Select(heard => heard.Extra));
        Assert.Equal("1", Prefs.GetString(nameof(newGameTips_view)));
    }

    private void Announce(string body, long version) =>
        _game.Server.Push(eMsgId.CMD_S2C_RET_ANNOUNCEMENT, new AnnouncementItem { title = "Unused", body = body, version = version });
}
