/*
 * Sends presses and drags through a test world and checks which widgets they reach. The menu tests
 * write every callback into one shared list, so the order of calls is checked along with their
 * number. The remaining tests compare widget state after the input, or straight after set-up.
 */
namespace Baithak.Client.Tests.Core.Widgets;

public sealed class PointerTests : WidgetTest
{
    private readonly List<string> _events = [];

    /// <summary>
    /// The layer takes part in the first press only: "asked" appears once, and the second press
    /// goes straight to the button. With false the first press is swallowed, so the single
    /// "clicked" comes from the second.
    /// </summary>
    [Theory]
    [InlineData(true, "asked button, closed, through, clicked, clicked")]
    [InlineData(false, "asked button, closed, stopped, clicked")]
    public void OnePressClosesTheMenuAndReachesTheButton(bool through, string expected)
    {
        var button = Box("button").Add<Button>();
        button.Clicked += () => _events.Add("clicked");
        var layer = TransePress.Get(Box("layer", width: 1280, height: 720));
        layer.mFunc = (_, _) => _events.Add("closed");
        layer.mTranseInvoke = () => _events.Add("through");
        layer.mNoTranseInvoke = () => _events.Add("stopped");
        layer.mNeedTranse = (hit, _) =>
        {
            _events.Add($"asked {hit?.Name}");
            return through;
        };

        World.ClickAt(button.Node.LocalToScreen());
        World.ClickAt(button.Node.LocalToScreen());
        Assert.Equal(expected, string.Join(", ", _events));
    }

    [Fact]
    public void MenusShowOneAtATimeAndAPressOnNothingHidesThemAll()
    {
        var layer = WarpTransePress.GetTranse(Box("layer", width: 1280, height: 720));
        var (a, b) = (new Node("a", World.Canvas), new Node("b", World.Canvas));
        layer.RegistHideShow(a, shown => _events.Add($"a {shown}"));
        layer.RegistHideShow(b, shown => _events.Add($"b {shown}"));
        layer.RegistTranseCheckAc((_, _) => false);
        layer.HideAll();
        // HideAll may call the handlers too, so the list is emptied to leave only what follows.
        _events.Clear();

        layer.SetShow(a, true);
        layer.SetShow(b, true);
        World.ClickAt(new(10, 10));
        World.ClickAt(new(10, 10));
        // Showing b first hides a. The press then tells both menus to hide, though a is hidden
        // already, and the second press adds nothing.
        Assert.Equal(["a True", "a False", "b True", "a False", "b False"], _events);
        Assert.Same(World.Canvas, TransePress.FindCommonRoot(a, b));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMaskKeepsADragFromTheScrollView(bool masked)
    {
        var view = Box("view", height: 300).Add<ScrollView>();
        // Content of 900 in a view of 300 leaves room to scroll, so an unmoved Y can only come
        // from the mask.
        view.Content = Box("content", view.Node, height: 900);
        if (masked)
        {
            view.Content.Add<MaskDrag>();
        }

        World.Drag(new Vector2(640, 300), new Vector2(640, 400));
        Assert.Equal(masked, view.Content.AnchoredPosition.Y == 0);
    }

    [Fact]
    public void ASwitchFlipsTheSettingAndSlides()
    {
        var on = true;
        var node = World.Build("""<use piece="slide_switch"/>""");
        var knob = node.Require("dropdown_purple");
        node.Add<SwitchBtn>().Init(() => on, value => on = value, GeneralDataPoint.Sounds, SoundId.None);
        Assert.Equal(24, knob.LocalPosition.X);

        World.Click(node);
        // The knob slides from 24 to -25, so time must pass before its end position is read.
        World.Run(0.3f);
        Assert.Equal((false, -25), (on, knob.LocalPosition.X));
        Assert.Empty(World.Sounds);
    }

    /// <summary>
    /// Index 0 stands for the current id, 101, while index 4 gives id 3, one less. A custom picture
    /// address leaves even a matching id unchosen.
    /// </summary>
    [Theory]
    [InlineData(0, 101, "", "101", true)]
    [InlineData(0, 3, "", "101", false)]
    [InlineData(4, 3, "", "3", true)]
    [InlineData(4, 3, "https://example.com/me.png", "3", false)]
    public void AGuestsAvatarItemsKnowWhichIsChosen(int index, int current, string url, string id, bool chosen)
    {
        var item = HeadIconItem.Get(AssetManager.Instantiate("prefab/ui/head_icon_item", World.Canvas));
        var profile = new roleinfo_view_v2();
        item.InitData(index, current, profile, url);

        Assert.Equal((id, false), (item.GetHeadId(), item.IsUrl()));
        Assert.Equal((chosen, chosen), (item.Node.Require("chooseBg").Active, profile._curChooseHeadItem == item));
        Assert.Equal($"photoimg_{int.Parse(id) + 1}", item.Node.Require<Image>("areaImg").Picture?.Name);
    }
}
