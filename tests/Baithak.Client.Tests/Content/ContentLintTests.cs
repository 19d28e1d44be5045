/*
 * Runs ContentLint in two ways. The facts put the shipped content and the client's own C# sources
 * through it, each asking for one kind of problem and passing when the list is empty. The theory
 * builds a tiny set of content and code in memory, spoils one spelling per row and expects the
 * lint to report it. Both ways end in AssertNone when nothing should be found, so a failure prints
 * the problems themselves.
 */
namespace Baithak.Client.Tests.Content;

public sealed class ContentLintTests : IDisposable
{
    /// <summary>
    /// Built when a test first asks for its Value and then shared, because the field is static
    /// while xUnit makes a new instance of the class for each test. Paths are given relative to the
    /// client folder, so a problem names its source file from there.
    /// </summary>
    private static readonly Lazy<ContentLint> Shipped = new(() =>
    {
        var client = Path.Combine(ContentFolder.Find(), "..", "src", "Baithak.Client");
        var sources = Directory.GetFiles(client, "*.cs", SearchOption.AllDirectories);
        return new ContentLint(AssetStore.Current, sources.Select(file => (Path.GetRelativePath(client, file), File.ReadAllText(file))));
    });

    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void EveryTemplateLoads() => AssertNone(Shipped.Value.FaultyTemplates);

    [Fact]
    public void EveryPictureAndSoundLoads() => AssertNone(Shipped.Value.FaultyPicturesAndSounds());

    /// <summary>
    /// The types come by reflection from the whole assembly that holds AssetManager, so a newly
    /// added view is checked without being listed here.
    /// </summary>
    [Fact]
    public void EveryBoundFieldHasItsNode() => AssertNone(Shipped.Value.UnboundFields(typeof(AssetManager).Assembly.GetTypes()));

    [Fact]
    public void EveryNodeThatCodeRequiresExists() => AssertNone(Shipped.Value.MissingNodes());

    // Scripted table servers are looked up by name in a folder of their own, and the content need not have any.
    [Fact]
    public void EveryAssetThatCodeNamesExists() =>
        AssertNone(Shipped.Value.MissingAssets().Where(problem => !problem.EndsWith("'lua_txt/local_server/'")));

    [Fact]
    public void GemAmountsWearTheGemAndNotTheSuit() => AssertNone(Shipped.Value.SuitsMarkingGems());

    [Fact]
    public void EveryTextInUseExistsInEachLanguage() => AssertNone(Shipped.Value.MissingTexts());

    /// <summary>
    /// Each row replaces one spelling wherever Spell is applied and names a part of the problem
    /// that must follow. The first row changes nothing and expects no problems; it shows that the
    /// sample is sound, so that what the other rows find comes from their misspelling.
    /// </summary>
    [Theory]
    [InlineData("", "", null)]
    [InlineData("name=\"title_txt\"", "name=\"titel_txt\"", "sample_view.title_txt")]
    [InlineData("panel/ok", "panel/okay", "view.cs:1: no template has a node 'panel/okay'")]
    [InlineData("src=\"common/star\"", "src=\"common/stra\"", "prefab/ui/sample_view.xml:3: src=\"common/stra\"")]
    [InlineData("star.asset", "sta.asset", "view.cs:2: there is no asset")]
    [InlineData("common/st{", "comon/st{", "view.cs:3: there is no asset")]
    [InlineData("'tap.ogg'", "'tip.ogg'", "lua_table/sounds.lua:1: there is no asset")]
    [InlineData("#shine", "#shien", "nothing defines #shien")]
    [InlineData("key=\"SAMPLE_1\"", "key=\"SAMPEL_1\"", "prefab/ui/sample_view.xml:2: there is no text 'SAMPEL_1' in eng")]
    [InlineData("GetStr(\"OK\")", "GetStr(\"KO\")", "view.cs:4: there is no text 'KO'")]
    [InlineData("Show(\"SAMPLE_1\")", "Show(\"SAMPLE_2\")", "view.cs:5: there is no text 'SAMPLE_2'")]
    [InlineData("OK = 'ठीक'", "OKAY = 'ठीक'", "view.cs:4: there is no text 'OK' in cht")]
    public void TheLintFindsAMisspelling(string right, string wrong, string? expected)
    {
        // The empty case needs its own branch because string.Replace throws when the text to look
        // for is empty.
        string Spell(string text) => right.Length == 0 ? text : text.Replace(right, wrong);

        // Only texts passed through Spell can be spoilt. The definition of "shine" and the English
        // table are left out, so "#shien" loses its definition and a key renamed in the other
        // language is missing there alone. The sound is named 'tap.ogg' but stored as tap.txt, so
        // the first row also requires that lookup ignore the extension.
        var content = new MemorySource
        {
            ["prefab/ui/sample_view.xml"] = Spell("""
                <screen>
                  <text name="title_txt" key="SAMPLE_1"/>
                  <node name="panel"><image name="ok" src="common/star"/></node>
                </screen>
                """),
            ["ui_atlas/common/star.svg"] =
                Spell("""<svg xmlns="http://www.w3.org/2000/svg" width="9" height="9"><use href="#shine"/></svg>"""),
            ["art/shared.svg"] = """<svg xmlns="http://www.w3.org/2000/svg"><defs><circle id="shine" r="4"/></defs></svg>""",
            ["audio/tap.txt"] = "",
            ["lua_table/sounds.lua"] = Spell("sounds = { SAMPLE_ROW = { file = 'tap.ogg' } }"),
            ["lua_table/language_eng/sample.lua"] = "return { SAMPLE_1 = 'One', OK = 'OK' }",
            ["lua_table/language_cht/sample.lua"] = Spell("return { SAMPLE_1 = 'एक', OK = 'ठीक' }"),
        };
        // The expected "view.cs:N" counts lines in this text, so a line added in the middle shifts
        // the rows' numbers. The unspoilt row also requires silence about the key in the comment,
        // the unfinished "SAMPLE_" and the table row SAMPLE_ROW. The path cut off at its
        // placeholder, "common/st", is satisfied by common/star, while "comon/st" matches nothing.
        var code = Spell("""
            Node.Require<Image>("panel/ok").Picture =
                Load("Assets/client_res/ui_atlas/common/star.asset") ??
                Load($"ui_atlas/common/st{name}");
            Localization.GetStr("OK"); // Localization.GetStr("UNUSED")
            Show("SAMPLE_1"); Show("SAMPLE_" + number); singleValue.GetInt("SAMPLE_ROW");
            """);
        var lint = new ContentLint(new AssetStore(content, PictureCache.ForHeadlessRuns), [("view.cs", code)]);

        string[] problems =
        [
            .. lint.FaultyTemplates, .. lint.FaultyPicturesAndSounds(), .. lint.UnboundFields([typeof(sample_view)]),
            .. lint.MissingNodes(), .. lint.MissingAssets(), .. lint.MissingTexts(),
        ];

        if (expected is null)
        {
            AssertNone(problems);
        }
        else
        {
            // One matching problem is enough, since a single misspelling may set off several
            // checks.
            Assert.Contains(problems, problem => problem.Contains(expected));
        }
    }

    /// <summary>
    /// Joins the problems into the assertion's message, so a failing run shows the full list and
    /// not just the first entry.
    /// </summary>
    private static void AssertNone(IEnumerable<string> problems)
    {
        var lines = string.Join('\n', problems);
        Assert.True(lines.Length == 0, lines);
    }

    /// <summary>
    /// Only its type is used, handed to UnboundFields. The class name must equal the template's
    /// file name and the field name the node's name, as in the expected "sample_view.title_txt".
    /// </summary>
    private sealed class sample_view
    {
        [Bind] public Label title_txt = null!;
    }
}
