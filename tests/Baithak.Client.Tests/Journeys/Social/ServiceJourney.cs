using gin.common;
using gin.role;

namespace Baithak.Client.Tests.Journeys.Social;

public sealed class ServiceJourney : IDisposable
{
    private readonly Game _game = Game.InLobby();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void SupportOpensItsLinksUprightCopiesTheWebSiteAndLeadsToARatingThatPaysOnce()
    {
        _game.Click("customBtn_tr");
        _game.Until(() => Screen.Height > Screen.Width, what: "the screen to turn upright");
        _game.UntilText("https://baithak.example");
        // The button's parent holds the rows and the grandparent frames them; both corners of each
        // row must lie within that frame.
        var well = _game.Find("onlineServiceBtn_tr").Parent!.Parent!;
        Assert.All(_game.Find("onlineServiceBtn_tr").Parent!.Children, row => Assert.True(
            Contains(well, row.LocalToScreen(row.Rect.Min)) && Contains(well, row.LocalToScreen(row.Rect.Max)), $"{row.Name} sticks out"));
        _game.Click("fbBtn_tr");
        // Waiting for each address before the next click fixes the order in which the two are
        // compared.
        _game.Until(() => _game.Device.OpenedUrls.Count == 1);
        _game.Click("onlineServiceBtn_tr");
        _game.Until(() => _game.Device.OpenedUrls.Count == 2);
        // OriginalString keeps the address as it was given, where Uri's other forms may escape the
        // braces.
        Assert.Equal(
            ["https://facebook.example/baithak", "https://baithak.example/support/chat?lang={en}"],
            _game.Device.OpenedUrls.Select(url => url.OriginalString));
        _game.UntilText("The page has opened in your browser.");

        // With no browser to open, the player is told, and keeps the address.
        _game.Device.OpensUrls = false;
        _game.Click("onlineServiceBtn_tr");
        _game.UntilText("Your browser could not be opened, so the address has been copied.");
        Assert.Equal("https://baithak.example/support/chat?lang={en}", _game.Device.Clipboard);

        _game.Click("websiteBtn_tr");
        _game.UntilText("The address has been copied.");
        Assert.Equal("https://baithak.example", _game.Device.Clipboard);

        // Read before rating, so that the reward can be measured as a difference.
        var gold = GameLobby.Instance.Player.gold;
        _game.Click("rateBtn_tr");
        // Confirming without a star only brings the hint; the single request checked below proves
        // that nothing was sent for it.
        _game.Click("btnOk_tr");
        _game.UntilText("Tap a star first.");
        _game.Click("star_back4_tr");
        _game.Type("InputField_tr", "Lovely tables");
        _game.Click("btnOk_tr");
        _game.UntilGone(nameof(feedback_view));
        _game.Until(() => GameLobby.Instance.Player.gold == gold + singleValue.GetInt("RATE_REWARD"));
        var rating = _game.Server.Requests.Of<C2SStar>(eMsgId.CMD_C2S_ROLE_STAR).Single();
        Assert.Equal((4, "Lovely tables"), (rating.star, rating.msg));

        _game.Click("award_view/btnCollect_tr");
        _game.UntilGone("award_view");
        _game.Click("Back_tr");
        _game.Until(() => Screen.Width > Screen.Height, what: "the screen to turn back");
        _game.Click("customBtn_tr");
        // Finding another button first proves that the screen is back, so a missing rate button is
        // not just a screen still opening.
        _game.Find("fbBtn_tr");
        Assert.False(_game.IsShown("rateBtn_tr"));
    }

    [Fact]
    public void AGiftRowThatNoScreenListsStillRefusesAGuest()
    {
        // No screen creates this row, so it is built straight onto the canvas and given its friend
        // by hand.
        var row = UIManager.Instantiate(nameof(sendGoldsItem), _game.Canvas).Add<sendGoldsItem>();
        row.InitData(new FriendList { role = "10000002", headInfo = new PlayerHeadInfo { name = "Arjun", avator = "" } }, _game.Canvas);
        Assert.Equal("Give Arjun a gift of 500 chips today.", row.content_txt.Text);
        _game.Click(row.btnSend_tr);
        _game.UntilText("Guests can't send chips.");
        Assert.Empty(_game.Server.Requests.Of(eMsgId.CMD_C2S_ROLE_GET_FRIEND_GIFT));
    }

    private static bool Contains(Node frame, Vector2 screenPoint)
    {
        // Turning local points into screen points may swap which corner is the smaller, hence the
        // Min and Max. Edges count as inside, so a row flush with its frame passes.
        var (a, b) = (frame.LocalToScreen(frame.Rect.Min), frame.LocalToScreen(frame.Rect.Max));
        return screenPoint.X >= MathF.Min(a.X, b.X) && screenPoint.X <= MathF.Max(a.X, b.X)
            && screenPoint.Y >= MathF.Min(a.Y, b.Y) && screenPoint.Y <= MathF.Max(a.Y, b.Y);
    }
}
