/*
 * Checks small rules of the social screens: a countdown, shortened chat names, support addresses,
 * the place of the menu on a player and the word filter. Most are static calls on plain values.
 * The menu and filter tests create a TestWorld of their own, so the others run without one.
 */
namespace Baithak.Client.Tests.Social;

public sealed class SocialFormsTests
{
    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(3661, "01:01:01")]
    [InlineData(360_000, "100:00:00")]
    public void TheDaysCountdownHasTwoDigitsAPartAndNoLimitToItsHours(int seconds, string shown) =>
        Assert.Equal(shown, friends_view.CalcTimeFormat(seconds));

    /// <summary>
    /// Twelve characters fit; from thirteen on, ten are kept before the dots. The tournament's
    /// PrixFormat.ShortName has other limits.
    /// </summary>
    [Theory]
    [InlineData("Twelve chars", "Twelve chars")]
    [InlineData("Thirteen char", "Thirteen c...")]
    public void AChatNameOfThirteenCharactersIsCut(string name, string shown) => Assert.Equal(shown, globalChatItem.CalcPlayerName(name));

    /// <summary>
    /// Doubled braces are undone as in a format string. A placeholder with nothing to fill it, or a
    /// lone brace, leaves the address as it came.
    /// </summary>
    [Theory]
    [InlineData("https://help.example/chat?x={{1}}", "https://help.example/chat?x={1}")]
    [InlineData("https://help.example/{0}", "https://help.example/{0}")]
    [InlineData("https://help.example/{", "https://help.example/{")]
    public void ASupportAddressLosesItsDoubledBracesOrIsUsedAsItCame(string url, string opened) =>
        Assert.Equal(opened, SupportLinks.Unformat(url));

    /// <summary>
    /// On a screen of 1280 by 720 the centre of a menu of 160 by 120 may go as far as 560 sideways
    /// and 300 up or down. So 600 moves back by 40, and -340 moves up by 40.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(600, 0, -40, 0)]
    [InlineData(-600, -340, 40, 40)]
    public void TheMenuOnAPlayerIsMovedTheLeastThatKeepsItOnTheScreen(float x, float y, float dx, float dy)
    {
        using var world = new TestWorld();
        var root = new Node("root", world.Canvas) { Size = new Vector2(1280, 720) };
        var menu = new Node("btns", root) { Size = new Vector2(160, 120), AnchoredPosition = new Vector2(x, y) };
        // The return value tells whether the menu had to be moved.
        Assert.Equal(dx != 0 || dy != 0, OthersOperationMgr.UIAreaLimit(menu, root));
        Assert.Equal(new Vector2(x + dx, y + dy), menu.AnchoredPosition);
    }

    [Fact]
    public void TheFilterMasksTheFirstEntryOfAGroupWithoutWordBoundaries()
    {
        // The list mixes three kinds of line break. The entry ass stands before asshole and wins,
        // so the rest of the longer word stays readable.
        using var world = new TestWorld();
        FilterHelper.Instance.LoadDictionary("ass\r\nasshole\rx\n");
        Assert.Equal(
            ["Cl***es", "***hole", "bo* **", "***!"],
            new[] { "Classes", "asshole", "box xx", "ASS!" }.Select(FilterHelper.Instance.Filter));
    }
}
