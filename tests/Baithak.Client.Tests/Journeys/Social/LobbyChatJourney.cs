/*
 * Tests the lobby chat from its rules page to sending, receiving and closing, and how it gets
 * along with invitations, mails and transfers that open over it. A new player meets the rules
 * first; tests about something else call SaveHadShowWarm before opening the chat, or agree on the
 * page. Lines from others are posted through the server's ChatFeature, while the player's own are
 * typed and followed by the requests they cause. Most checks pair what is on screen with what the
 * server received, since a line may be refused, cut or held back in between.
 */
using Baithak.Practice.Lobby;
using Baithak.Practice.Social;
using gin.role;

namespace Baithak.Client.Tests.Journeys.Social;

public sealed class LobbyChatJourney : IDisposable
{
    private readonly Game _game = Game.InLobby();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheRulesComeFirstAndALineCostsGemsReachesTheServerCutAndShowsOnlyWhenItComesBack()
    {
        _game.Click("lobbyChat_tr");
        _game.Find(nameof(chat_warm_view));
        _game.Run(0.5f);
        // Tapping beside the rules is not agreeing: the chat stays shut and nothing is stored, so
        // the rules come again at the next click.
        _game.Click("backTouch_tr");
        _game.UntilGone(nameof(chat_warm_view));
        Assert.False(_game.IsShown(nameof(globalChat_view)));
        Assert.False(Prefs.HasKey(_game.RoleId + "chatWarm"));

        _game.Click("lobbyChat_tr");
        _game.Click("Gree_tr");
        _game.Find("input_tr");
        // The key starts with the role id, so the consent is kept per account.
        Assert.True(Prefs.HasKey(_game.RoleId + "chatWarm"));

        // Makes 100 characters, of which the first 80 may be sent.
        var line = string.Concat(Enumerable.Repeat("0123456789", 10));
        var gems = GameLobby.Instance.Player.gem;
        _game.Type("input_tr", line);
        _game.Click("btnSend_tr");
        _game.UntilText("Each message in the lobby chat costs ₹0.10.");
        // The price is asked before anything is sent; the request follows the agreement.
        Assert.Empty(_game.Server.Requests.Of(eMsgId.CMD_C2S_ROLE_CHAT));
        _game.Click("btnSure_tr");
        _game.Until(() => GameLobby.Instance.Player.gem == gems - Cost());
        Assert.Equal([line[..80]], _game.Server.Requests.Of<C2SChat>(eMsgId.CMD_C2S_ROLE_CHAT).Select(chat => chat.messageContext));
        _game.UntilText(line[..80]);
        // One row shows that the line is added when the server sends it back, and not a second
        // time by the client itself.
        Assert.Single(_game.FindAll("lobbyContent_tr/globalChatItem"));

        // Four seconds are still inside the pause between messages. The refused line must stay in
        // the input and cause no second request.
        _game.Run(4);
        _game.Type("input_tr", "again");
        _game.Click("btnSend_tr");
        _game.UntilText("Please wait a few seconds before your next message.");
        Assert.Equal("again", _game.Find("input_tr").Require<InputField>().Text);
        Assert.Single(_game.Server.Requests.Of(eMsgId.CMD_C2S_ROLE_CHAT));

        int Cost() => _game.Server.Invoke(realm => realm.Feature<ConfigurationFeature>().Limits.cost_send_chat);
    }

    [Fact]
    public void AnInvitationThatComesWhileTheChatSlidesAwayDoesNotBringItBack()
    {
        _game.Click("lobbyChat_tr");
        _game.Click("Gree_tr");
        _game.Find("input_tr");
        // Starts the chat's closing slide; the invitation below arrives while it is still moving.
        _game.Click("globalChat_view/mask_tr");

        // Invitations are shown only while this setting is on, so it is set here to keep the test
        // independent of its default.
        SystemSetting.Instance.ChallengeRequest = true;
        using var host = _game.BeInvitedBy("Kamla");
        _game.Click("private_room/levelupClose_tr");
        _game.UntilGone(nameof(private_room));

        _game.Run(1);
        Assert.False(_game.IsShown(nameof(globalChat_view)));
        _game.Click("btnHelp_tr");
    }

    /// <summary>
    /// The pairs place the taps at different points of the opening: at once, a few frames in, and
    /// after half a minute's worth of nothing but 30 frames, when the input is likelier to be
    /// there.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(30, 2)]
    public void AnInvitationThatComesJustAfterTheChatIsOpenedAndItsInputTappedIsShown(int framesToInput, int framesToInvitation)
    {
        chat_warm_view.SaveHadShowWarm();
        var button = _game.PointOn("lobbyChat_tr");
        _game.ClickAt(button);
        // A second tap at the same point with no frame asked for in between, as from an impatient
        // double tap.
        _game.ClickAt(button);
        _game.Frames(framesToInput);
        // Right after opening the input may not exist yet, so it is tapped only if found.
        if (_game.TryFind("globalChat_view/input_tr") is { } input)
        {
            _game.ClickAt(input.ScreenBounds().Center);
        }

        _game.Frames(framesToInvitation);
        SystemSetting.Instance.ChallengeRequest = true;
        using var host = _game.BeInvitedBy("Kamla");
        _game.Run(1);
        _game.Find(nameof(private_room), within: 1);
    }

    [Fact]
    public void TheChatKeepsFiftyRowsAndOneSpareThatStillShowsItsOldLine()
    {
        chat_warm_view.SaveHadShowWarm();
        _game.Click("lobbyChat_tr");
        _game.Find("input_tr");
        _game.Server.Invoke(realm =>
        {
            for (var i = 1; i <= 60; i++)
            {
                realm.Feature<ChatFeature>().Post(realm.Bots.Regulars[i % 6], $"line {i}");
            }
        });
        _game.UntilText("line 60");
        var lines = _game.Find("lobbyContent_tr").Children.Select(row => row.Require<Label>("content").Text).ToList();
        Assert.Equal((51, "line 10", "line 60"), (lines.Count, lines[0], lines[^1]));
    }

    [Fact]
    public void ANameInTheChatLeadsToAMailOrAnUprightTransferToThatPlayer()
    {
        var bot = _game.Server.Invoke(realm => realm.Bots.Regulars[8]);
        _game.Server.Invoke(realm => realm.Feature<ChatFeature>().Post(bot, "Who wants a game?"));
        chat_warm_view.SaveHadShowWarm();
        _game.Click("lobbyChat_tr");
        _game.UntilText("Who wants a game?");
        _game.Click("lobbyContent_tr/globalChatItem/name/downLine");
        _game.Click("sendMsg_Btn");
        // Polls for the field and its text together, since the mail screen may open before the id
        // is filled in.
        _game.Until(() => _game.TryFind("userIdInput")?.Get<InputField>()?.Text == bot.RoleId);
        Assert.False(_game.IsShown(nameof(globalChat_view)));
        _game.Click("sendMessage_view/mask_tr");

        _game.Click("lobbyChat_tr");
        _game.Click("lobbyContent_tr/globalChatItem/name/downLine");
        _game.Click("transfer_Btn");
        _game.Until(() => _game.TryFind("id_tr")?.Get<InputField>()?.Text == bot.RoleId);
        // The transfer screen is used upright, so the display must have turned by the time the id
        // is filled in.
        Assert.True(Screen.Height > Screen.Width);
        Assert.True(_game.IsShown("wallet_view"));
    }

    [Fact]
    public void ATestersCommandIsNoLineAndTheServerRefusesItUnlessItIsForDevelopment()
    {
        chat_warm_view.SaveHadShowWarm();
        _game.Click("lobbyChat_tr");
        // A well-formed command goes out as its own request, with type 0 and amount 500, and never
        // as a chat line. After the refusal the text stays in the input.
        _game.Type("input_tr", "@GM Coins 500");
        _game.Click("btnSend_tr");
        _game.UntilText("The server could not accept that request.");
        var grant = Assert.Single(_game.Server.Requests.Of<AddRoleInfo>(eMsgId.CMD_C2S_ROLE_CLINE_ADD_SOME));
        Assert.Equal((0, 500, "@GM Coins 500"), (grant.addType, grant.number, _game.Find("input_tr").Require<InputField>().Text));

        // "coin" is not a known word, so the client answers with its format message and sends
        // nothing.
        _game.Type("input_tr", "@gm coin 500");
        _game.Click("btnSend_tr");
        _game.UntilText("its a fault farmat !!!");
        _game.Type("input_tr", "@gm  coins 5");
        _game.Click("btnSend_tr");
        _game.UntilText("Each message in the lobby chat costs");
        Assert.Single(_game.Server.Requests.Of(eMsgId.CMD_C2S_ROLE_CLINE_ADD_SOME));
        Assert.Empty(_game.Server.Requests.Of(eMsgId.CMD_C2S_ROLE_CHAT));
    }

    [Fact]
    public void LinesThatComeWhileTheChatIsClosedCountTheBlockedOneDoesNotAndWordsAreMasked()
    {
        var (friend, pest) = _game.Server.Invoke(realm => (realm.Bots.Regulars[0].RoleId, realm.Bots.Regulars[7].RoleId));
        GameLobby.Instance.AddBlackList(pest);
        // The dictionary is split at carriage returns. In "Classes" both words would fit, and the
        // shorter one is masked: three stars and "Cl***es", not five.
        FilterHelper.Instance.LoadDictionary("ass\rasses\r");
        _game.Server.Invoke(realm =>
        {
            var chat = realm.Feature<ChatFeature>();
            chat.Post(realm.Accounts.Find(friend)!, "Classes start at nine");
            chat.Post(realm.Accounts.Find(pest)!, "buy chips cheap");
            chat.Post(realm.Accounts.Find(friend)!, "<b>bold?</b>");
            chat.Post(realm.Accounts.Find(friend)!, "third");
        });
        // Four lines were posted; the blocked player's is not counted.
        _game.UntilText("3 unread");

        chat_warm_view.SaveHadShowWarm();
        _game.Click("lobbyChat_tr");
        _game.UntilText("Cl***es start at nine");
        // Markup in a player's line must appear as typed and not be applied.
        _game.UntilText("<b>bold?</b>");
        Assert.False(_game.Shows("buy chips cheap"));
        _game.Click("mask_tr");
        _game.UntilGone("lobbyContent_tr");
        Assert.False(_game.Shows("unread"));
    }

    [Fact]
    public void ALineCutToEightyCharactersKeepsItsLastLetterWholeOrLeavesItOut()
    {
        chat_warm_view.SaveHadShowWarm();
        // Marks the price as already accepted, so the send button works without the question.
        Prefs.SetString("ChatCostCash", "ChatCostCash");
        _game.Click("lobbyChat_tr");
        // The emoji takes two UTF-16 units, at indexes 79 and 80. A cut at 80 would keep half of
        // it, so the line must end after the 79 letters.
        var line = new string('a', 79) + "\U0001F600 and more";
        _game.Type("input_tr", line);
        _game.Click("btnSend_tr");
        _game.Until(() => _game.Server.Requests.Of(eMsgId.CMD_C2S_ROLE_CHAT).Any());
        Assert.Equal(line[..79], _game.Server.Requests.Of<C2SChat>(eMsgId.CMD_C2S_ROLE_CHAT).Single().messageContext);
    }

    [Fact]
    public void ATapBesideTheChatSlidesItAwayAtAnEvenPace()
    {
        chat_warm_view.SaveHadShowWarm();
        _game.Click("lobbyChat_tr");
        _game.Find("input_tr");
        // Lets the opening slide finish, so the positions recorded below belong to the closing
        // alone.
        _game.Run(0.5f);
        var panel = _game.Find("globalChat_view/panel_tr");
        _game.Click("globalChat_view/mask_tr");
        var xs = new List<float> { panel.AnchoredPosition.X };
        // Records one position per frame until the panel is past -400, with 60 frames as a limit
        // in case it never gets there.
        for (var frame = 0; frame < 60 && xs[^1] > -400; frame++)
        {
            _game.Frames(1);
            xs.Add(panel.AnchoredPosition.X);
        }

        // Keeps the frames in which the panel moved and drops the last step, which may be cut
        // short on arrival. Positions 0, -50, -100, -120 give 50, 50, 20, and the 20 is left out.
        var steps = xs.Zip(xs.Skip(1), (before, after) => before - after).Where(step => step > 0).SkipLast(1).ToList();
        // With fewer than three steps an even pace would prove little. The spread allowed below is
        // less than one unit.
        Assert.True(steps.Count >= 3, $"{steps.Count} steps");
        Assert.True(steps.Max() - steps.Min() < 1, string.Join(", ", steps));
    }

    [Fact]
    public void TheBackKeyClosesTheMenuOnAPlayerBeforeTheChatBehindIt()
    {
        _game.Server.Invoke(realm => realm.Feature<ChatFeature>().Post(realm.Bots.Regulars[3], "Anyone for pool?"));
        chat_warm_view.SaveHadShowWarm();
        _game.Click("lobbyChat_tr");
        _game.UntilText("Anyone for pool?");
        _game.Click("lobbyContent_tr/globalChatItem/name/downLine");
        _game.Find("sendMsg_Btn");
        _game.Back();
        _game.UntilGone("sendMsg_Btn");
        // The first press may take the menu alone; the chat must still be there for the second
        // press to close.
        Assert.True(_game.IsShown(nameof(globalChat_view)));
        _game.Back();
        _game.UntilGone(nameof(globalChat_view));
    }
}
