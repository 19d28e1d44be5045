/*
 * Opens the pages of the UI kit in a test world and works their controls as a player would, by
 * clicking, dragging and typing. Each test goes through Open, which puts the template on the
 * canvas and lets frames run before a control is looked up.
 */
namespace Baithak.Client.Tests.Content;

public sealed class KitTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("kit_dialog", "Pool 101", "13 Cards")]
    [InlineData("kit_dialog", "Gems", "Coins")]
    [InlineData("kit_page", "Wallet", "Controls")]
    [InlineData("kit_page", "हिन्दी", "English")]
    public void ChoosingOneOfAGroupMovesTheSelectedLookToIt(string page, string clicked, string before)
    {
        Open(page);
        var (chosen, former) = (ToggleSaying(clicked), ToggleSaying(before));
        // Checked before the click too, so a row fails if its third value is not the option
        // selected at the start.
        Assert.Equal((false, true), (_world.IsShown(chosen.OnLook!), _world.IsShown(former.OnLook!)));

        _world.Click(chosen.Node);

        Assert.Equal((true, false), (_world.IsShown(chosen.OnLook!), _world.IsShown(former.OnLook!)));
    }

    [Fact]
    public void TheSliderAndTheInputAnswerThePlayer()
    {
        var page = Open("kit_page");
        var slider = _world.Find("slider").Require<Slider>();
        _world.Drag("slider/knob", new(-400, 0));
        Assert.Equal(0, slider.Value);
        page.Destroy();

        Open("kit_sheet");
        _world.Type("input", "Zoya");
        Assert.Equal("Zoya", _world.Text("input"));
        Assert.True(_world.IsShown("input/Focus"));
    }

    [Fact]
    public void EveryKindOfListScrollsItsContent()
    {
        Open("kit_lists");
        var lists = _world.FindAll("scroll").ConvertAll(node => node.Require<ScrollView>());
        Assert.Equal(3, lists.Count);
        foreach (var list in lists)
        {
            var before = list.Fraction;
            // The drag moves along both axes, so one gesture can shift a list whichever way it
            // scrolls.
            _world.Drag(list.Node, new Vector2(-40, 40));
            Assert.NotEqual(before, list.Fraction);
        }
    }

    private Node Open(string page)
    {
        var root = AssetStore.Current.Load<Template>("prefab/kit/" + page)!.Instantiate(_world.Canvas);
        _world.Frames();
        return root;
    }

    /// <summary>
    /// Finds a toggle by the text of a label directly beneath it. OfType drops the nulls from
    /// labels whose parent has no toggle, and Single throws unless exactly one remains, so a text
    /// used on two toggles of a page cannot serve in a row.
    /// </summary>
    private Toggle ToggleSaying(string text) => _world.FindAll("label")
        .Where(label => _world.Text(label) == text)
        .Select(label => label.Parent!.Get<Toggle>())
        .OfType<Toggle>()
        .Single();
}
