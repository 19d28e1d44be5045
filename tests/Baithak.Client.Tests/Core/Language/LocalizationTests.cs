/*
 * Checks how Localization chooses a language, looks up texts and keeps labels in step, how
 * HindiCorrector rearranges text, and whether the shipped languages match. Labels are updated
 * through LocalProxy, so tests that watch them register LocalProxyReceiver before adding any. The
 * comparison of languages reads the shipped Lua tables through Outline, which runs a chunk that
 * calls back into C# for each text.
 */
using System.Text.RegularExpressions;

namespace Baithak.Client.Tests.Core;

public sealed class LocalizationTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void LabelsFollowTheLanguageAndHindiIsNotRewritten()
    {
        LocalProxy.Instance.RegistProxy(LocalProxyReceiver.Instance);
        var keyed = new Node("keyed").Add(new LocalizeText { localKey = "SHARED_47", Text = "template" });
        var plain = new Node("plain").Add(new LocalizeText { Text = "template" });
        // Before a language is chosen a key yields an empty text, yet the label keeps what it was
        // given.
        Assert.Equal(("", "template"), (Localization.GetStr("SHARED_47"), keyed.Text));

        Assert.True(Localization.ChangeLanguage("eng"));
        // A text that is no key comes back unchanged, so whole sentences can be passed to GetStr.
        Assert.Equal(("Play now", "A whole sentence."), (keyed.Text, Localization.GetStr("A whole sentence.")));

        // The label now follows the new key, which the next language change must use.
        Localization.SetTxt(keyed, "SHARED_16");
        Assert.True(Localization.ChangeLanguage("hin"));
        Assert.Equal(("चिप्स लें", "template"), (keyed.Text, plain.Text));
        // "hin" is accepted as a name for the language but saved as "cht". The label above holds
        // ordinary Devanagari, not the reordered output of HindiCorrector.
        Assert.Equal(("cht", true), (Prefs.GetString("LANGUAGE"), hindi.isHindi));

        // Releasing the singletons cuts the link between languages and labels: the later change
        // succeeds, but the label keeps its Hindi text. Destroying a label after the release must
        // not fail either.
        SingleBase.ReleaseAll();
        keyed.Node.DestroyNow();
        Assert.True(Localization.ChangeLanguage("eng"));
        Assert.Equal(("चिप्स लें", false), (keyed.Text, hindi.isHindi));
    }

    [Fact]
    public void ALabelTakenOffItsKeyBeforeItIsFirstShownKeepsItsText()
    {
        LocalProxy.Instance.RegistProxy(LocalProxyReceiver.Instance);
        Localization.ChangeLanguage("eng");
        // Under an inactive parent the label has not yet been shown when its key is removed.
        // Neither its first showing nor a language change may then bring the old key's text back.
        var hidden = new Node("hidden", active: false);
        var keyed = new Node("keyed", hidden).Add(new LocalizeText { localKey = "SHARED_47" });
        Localization.RemoveTxt(keyed);
        keyed.Text = "Play now (2)";

        hidden.Active = true;
        Localization.ChangeLanguage("hin");

        Assert.Equal("Play now (2)", keyed.Text);
    }

    /// <summary>
    /// Besides a code without files, the rows try one that would run as Lua if it were pasted into
    /// a chunk and one that reaches an existing folder by way of "..". All must leave both the
    /// setting and the loaded texts in English.
    /// </summary>
    [Theory]
    [InlineData("guj")]
    [InlineData("")]
    [InlineData("eng'; hacked = true; --")]
    [InlineData("eng/../language_cht")]
    public void ALanguageThatDoesNotExistGivesAToastAndChangesNothing(string code)
    {
        SceneUIInfoMgr.LoadMainScene();
        Localization.ChangeLanguage("eng");

        Assert.False(Localization.ChangeLanguage(code));

        _world.UntilText("That language is not available yet.");
        Assert.Equal(("eng", "Yes"), (SystemSetting.Instance.mLanguage, Localization.GetStr("SHARED_9")));
        // Would be set if the third row's code had been executed.
        Assert.Null(XLuaMgr.env.Global["hacked"]);
    }

    [Fact]
    public void TheFirstLanguageIsTheSystemsAndAChangeReadsItsFilesAgain()
    {
        using var content = new ContentSwap();
        // Set before SystemSetting is first asked, because the first language is taken from the
        // device.
        _world.Device.Language = SystemLanguage.Hindi;
        Assert.Equal("cht", SystemSetting.Instance.mLanguage);
        Localization.ChangeLanguage("cht");

        content.Put("lua_table/language_cht/shared.lua", "return { SHARED_9 = 'जी हाँ' }");
        // Choosing the current language again is not skipped; it rereads the files and so picks up
        // the replaced one.
        Localization.ChangeLanguage("cht");

        Assert.Equal("जी हाँ", Localization.GetStr("SHARED_9"));
    }

    [Fact]
    public void EveryKeyIsInOneFileOfEachLanguageWithTheSamePlaceholders()
    {
        var (english, hindi) = (Outline("eng"), Outline("cht"));

        var repeated = english.GroupBy(text => text.Key).Where(key => key.Count() > 1).SelectMany(key => key);
        // Except compares file, key and placeholders together, so a key that is missing, sits in
        // another file or has different placeholders shows up. Only English is searched for
        // repeats: a Hindi key in a second file has no English twin there unless English repeats
        // it too.
        var faults = repeated.Concat(english.Except(hindi)).Concat(hindi.Except(english));
        Assert.True(!faults.Any(), "Repeated, or not alike in both languages:\n" + string.Join('\n', faults));
    }

    /// <summary>
    /// The rows fix exact output characters. U+093F moves in front of its consonant, so U+0918
    /// U+093F becomes U+093F U+0918, and two such signs both move. Without a consonant before it
    /// the sign stays, and spaces are kept as they are.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("  Rs  5 ", "  Rs  5 ")]
    [InlineData("\u0918\u093F", "\u093F\u0918")]
    [InlineData("\u0915\u093F", "\uF311\u0915")]
    [InlineData("\u0915\u094D\u0937\u093F", "\uF319\uF337")]
    [InlineData("\u093F \u093F", "\u093F \u093F")]
    [InlineData("\u0918\u093F\u093F", "\u093F\u093F\u0918")]
    [InlineData("ट्ठ ट्ट", "\uF5A2\uF625 \uF5A2\uF61F")]
    [InlineData("\u091B\u094D\u0930", "\uF334\u0930")]
    [InlineData("\u0930\u094D\u092B\u093C \u091F\u094D\u0930\u0947", "\u095E\uF306 \u091F\uF1B0\uF008")]
    public void TheCorrectorAppliesItsRulesInOrder(string text, string corrected) => Assert.Equal(corrected, HindiCorrector.Correct(text));

    private static List<(string File, string Key, string Placeholders)> Outline(string code)
    {
        var texts = new List<(string, string, string)>();
        // Reduces a text to its set of placeholders, so translations may order or repeat them
        // freely: "{1} of {0}, {1}" gives "{0{1".
        Action<string, string, string> note = (file, key, text) =>
            texts.Add((Path.GetFileName(file), key, string.Concat(Regex.Matches(text, @"\{\d+").Select(m => m.Value).Distinct().Order())));
        // Folder and callback enter the chunk as arguments. The inner parentheses pass on only the
        // first result of require, the table of texts.
        XLuaMgr.env.DoString(
            """
            local folder, note = ...
            for _, file in ipairs(modules(folder)) do
              if not file:find("/localization$") then
                for key, text in pairs((require(file))) do note(file, key, text) end
              end
            end
            """,
            "chunk",
            $"lua_table/language_{code}",
            note);
        // Without this, a wrong folder would give two empty lists, which agree with each other.
        Assert.NotEmpty(texts);
        return texts;
    }
}
