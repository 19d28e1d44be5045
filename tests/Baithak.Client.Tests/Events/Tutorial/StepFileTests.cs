/*
 * Reads the lesson's real step file and checks it against the card parser, both languages' texts
 * and the templates from which the screens are built. No screen is opened: IsInTemplate turns an
 * absolute scene path into a template and a path inside it, and looks the node up there.
 */
namespace Baithak.Client.Tests.Events.Tutorial;

/// <summary>The shipped lesson: its steps name nodes of the table by path, cards by string and texts by key, and all must exist.</summary>
public sealed class StepFileTests : IDisposable
{
    private const string Root = "SceneConfig/UGUI/Root/";

    /// <summary>The table screen hands this child of its own to the scene's root.</summary>
    private const string Plane = "secondView_tr";

    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheLessonUsesEveryKindOfStepAndEndsOnOneThatCanEnd()
    {
        var steps = Steps();
        Assert.InRange(steps.Count, 15, 20);
        // Sorted and without repeats, the kinds must be exactly 0 to 6, so a missing kind fails as
        // surely as an unknown one.
        Assert.Equal(Enumerable.Range(0, 7).Select(kind => (guideType)kind), steps.Select(step => step.guide_type).Distinct().Order());
        Assert.InRange((int)steps[^1].guide_type, 0, 6);
    }

    [Fact]
    public void EveryPathCardAndTextThatTheLessonNamesExists()
    {
        _world.UseLanguage();
        // Problems are gathered rather than asserted one by one, so a failing run lists them all
        // with their step numbers, counted from 1.
        List<string> problems = [];
        foreach (var (number, step) in Steps().Index().Select(entry => (entry.Index + 1, entry.Item)))
        {
            // Every step is read as each kind of item, whatever its own kind; fields that come
            // back null are dropped by OfType below.
            var click = step.ReadItem<GuideNormalClick>();
            var move = step.ReadItem<GuideMoveCard>();
            // The highlight list holds either node paths or card strings, as isCardHighLightObj
            // says, so it is added to just one of the two arrays.
            string?[] paths = [click.btnAbsPath, .. step.isCardHighLightObj ? [] : step.highLightObjList ?? []];
            string?[] cards =
            [
                step.ReadItem<GuidePokeCard>().cardId, move.desCardId, .. step.ReadItem<GuideGroupCards>().cardsList ?? [],
                .. step.isCardHighLightObj ? step.highLightObjList ?? [] : [],
            ];
            problems.AddRange(paths.OfType<string>().Where(path => !IsInTemplate(path)).Select(path => $"step {number}: no node {path}"));
            problems.AddRange(cards.OfType<string>().Where(card => TutorialCards.TryParse(card) is null)
                .Select(card => $"step {number}: no card {card}"));
            foreach (var key in new[] { step.content_str, step.btn_str }.OfType<string>())
            {
                foreach (var language in new[] { Localization.English, Localization.Hindi })
                {
                    _world.UseLanguage(language);
                    // A text equal to its own key is taken as missing.
                    if (Localization.GetStr(key) == key)
                    {
                        problems.Add($"step {number}: no text {key} in {language}");
                    }
                }
            }
        }

        Assert.Empty(problems);
    }

    /// <summary>
    /// The third path misspells its last node, and the fourth lacks the scene root that every path
    /// must begin with.
    /// </summary>
    [Theory]
    [InlineData("SceneConfig/UGUI/Root/game_view/firstView_tr/HeadParent_tr/Group_tr", true)]
    [InlineData("SceneConfig/UGUI/Root/secondView_tr/GinLock_tr", true)]
    [InlineData("SceneConfig/UGUI/Root/game_view/firstView_tr/HeadParent_tr/Grup_tr", false)]
    [InlineData("game_view/firstView_tr", false)]
    public void APathIsLookedUpInTheTemplateThatItsScreenIsBuiltFrom(string path, bool exists) =>
        Assert.Equal(exists, IsInTemplate(path));

    private static List<GuideLocalData> Steps() => tutorialManager.ReadStepFile(tutorialManager.StepFileOf(tutorialManager.Gin13Tutorial)!);

    private static bool IsInTemplate(string path)
    {
        if (!path.StartsWith(Root, StringComparison.Ordinal))
        {
            return false;
        }

        var rest = path[Root.Length..];
        // A path under the plane, such as secondView_tr/GinLock_tr, is looked up as GinLock_tr in
        // ui/table/plane. Otherwise the first part names the template and the rest is the path
        // inside it: game_view/firstView_tr becomes firstView_tr in ui/game_view. An unknown
        // template gives false, not an exception.
        var (template, inside) = rest.StartsWith(Plane + "/", StringComparison.Ordinal)
            ? ("ui/table/plane", rest[(Plane.Length + 1)..])
            : ("ui/" + rest.Split('/')[0], string.Join('/', rest.Split('/')[1..]));
        return AssetStore.Current.Load<Template>("prefab/" + template)?.InstantiateInactive().Find(inside) is not null;
    }
}
