/*
 * Covers the word filter of the chat, its badge of unread lines and the opening of the bare chat
 * panel. The filter and the badge are shared instances, so a test that relies on certain words
 * loads its own list first. The test world is created for each test and disposed after it.
 */
namespace Baithak.Client.Tests.Social;

public sealed class ChatTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Matching ignores case and word boundaries, and entries may end in any kind of line break. Of
    /// two entries that start alike the shorter wins: asses is listed first, yet Classes becomes
    /// Cl***es. Masked letters are not matched again, so ab and bc turn abc into **c.
    /// </summary>
    [Theory]
    [InlineData("ass", "", "")]
    [InlineData("asses\r\nass\r\nass\r", "Classes", "Cl***es")]
    [InlineData("bad word\rbad", "bad words", "*** words")]
    [InlineData("Damn\nheck", "DAMN! Heck.", "****! ****.")]
    [InlineData("x", "box xx", "bo* **")]
    [InlineData("ass", "as", "as")]
    [InlineData("ab\rbc", "abc", "**c")]
    [InlineData("", "anything", "anything")]
    public void ListedWordsAreMasked(string words, string text, string shown)
    {
        FilterHelper.Instance.LoadDictionary(words);
        Assert.Equal(shown, FilterHelper.Instance.Filter(text));
    }

    [Fact]
    public void TheShippedListMasksBothLanguagesAndSparesOrdinaryTalk()
    {
        // Classic and pass both contain letters that the test above masks, so this line shows that
        // the shipped list avoids such short entries.
        const string Innocent = "<color=#44a5ff>Classic hand, pass the <lt>joker> — बहुत बढ़िया</color>";
        Assert.Equal(Innocent, FilterHelper.Instance.Filter(Innocent));
        // There is one star for each char, and the Hindi word has five, its vowel signs included.
        Assert.Equal("oh ****, *****", FilterHelper.Instance.Filter("oh Shit, कमीना"));

        SensitiveWordsFilter.Initialize();
        Assert.Equal(["shit", "slut"], SensitiveWordsFilter.sensitiveWordsDic['s']);
        Assert.Equal("a#b#~", FilterHelper.FilterNegativeLetter("a\nb₹~"));
    }

    [Fact]
    public void LinesCountAsUnreadUnlessTheChatIsOpen()
    {
        var (badge, bus) = (ChatRedPoint.Instance, new BusLog(eMsg.eGameChatInput));
        badge.AddWordChat();
        badge.AddWordChat();
        badge.AddGameChat();
        Assert.Equal((2, 1), (badge.wordChat, badge.gameChat));

        // While an action is set the chat counts as open and the counts are cleared. After the
        // reset a game line brings gameChat to 1, not 2.
        badge.SetChatDataAction(() => 0);
        badge.AddWordChat();
        badge.SetChatDataAction();
        badge.AddGameChat();
        // Seven calls on the badge, the two that set the action included, give seven notices.
        Assert.Equal((0, 1, 7), (badge.wordChat, badge.gameChat, bus.Heard.Count));
    }

    [Fact]
    public void TheBareChatPanelOpensByName()
    {
        _world.UseMainScene();
        _world.UseLanguage();
        UIManager.Instance.OpenView(nameof(ChatRoot));
        Assert.Equal("Phrases Emoji Animated", _world.Text(nameof(ChatRoot)));
    }
}
