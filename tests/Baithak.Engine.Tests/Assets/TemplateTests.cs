/*
 * Tests how XML templates become trees of nodes: placing, styles, pieces with slots, repeats,
 * references, animations and the binding of fields. Load puts the given markup beside a fixed kit,
 * a small template and two pictures in a new store and loads it, and Make also instantiates the
 * result. Mistakes in the markup are expected from loading alone, while values, order and timing
 * are checked on the instance. Small components at the end record what they held when they woke.
 */
namespace Baithak.Engine.Tests.Assets;

public sealed class TemplateTests : IDisposable
{
    /// <summary>
    /// The kit that each test's markup draws on. The rim colour is brass at half opacity, the title
    /// style builds on body, and the button's parameters have defaults that a use may replace. The
    /// piece named loop does harm only when used, so the kit itself loads.
    /// </summary>
    private const string Kit = """
        <kit>
          <color name="brass" value="#E9BE5C"/>
          <color name="rim" value="brass 50%"/>
          <style name="body" font-size="16" color="brass"/>
          <style name="title" style="body" font-size="28"><LayoutItem grow="1"/></style>
          <piece name="button" look="plain" key="" label="label">
            <button src="btn_{look}" pressed-picture="btn_plain">
              <text name="{label}" if="{key}" key="{key}" style="body"/>
              <node name="glow" if="{look}=primary"/>
              <node name="body"><slot/></node>
              <slot name="badge"><node name="noBadge"/></slot>
            </button>
          </piece>
          <piece name="loop"><use piece="loop"/></piece>
          <animation name="spin" loop="restart"><track rotation="0: 0; 2: 360"/></animation>
        </kit>
        """;

    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("""at="10 20" size="100 40" """, 160, 100, 100, 40)]
    [InlineData("""anchor="top-right" at="-10 -10" size="100 40" """, 290, 150, 100, 40)]
    [InlineData("""anchor="fill" inset="10 20 30 40" """, 10, 40, 360, 140)]
    [InlineData("""anchor="fill-top" inset="10" size="0 50" at="0 -5" """, 10, 145, 380, 50)]
    [InlineData("""anchor="0.25 0.5" pivot="left" size="10" """, 100, 95, 10, 10)]
    [InlineData("""src="btn_plain" """, 150, 80, 100, 40)]
    public void AttributesPlaceANode(string attributes, float left, float bottom, float width, float height)
    {
        // The parent's lower left corner is the origin, so results read as offsets in a box of 400
        // by 200. In the first row the centre 200 100 moves by 10 20 to 210 120, and taking off
        // half of 100 by 40 gives 160 100. Insets run left, top, right, bottom. Without a size,
        // the last row takes the picture's own 100 by 40.
        var node = Make($"""<node size="400 200" pivot="0 0"><image name="a" {attributes}/></node>""").Require("a");

        Assert.Equal(new Vector3(left, bottom, 0), node.ToWorld(new Vector3(node.Rect.At(Vector2.Zero), 0)));
        Assert.Equal(new Vector2(width, height), node.Size);
    }

    [Fact]
    public void PiecesTakeParametersOverridesAndChildren()
    {
        var root = Make("""
            <screen>
              <use piece="button" name="ok" look="primary" key="OK" label="ok_txt" size="220 64" interactable="false">
                <node name="icon"/>
                <node name="count" slot="badge"/>
                <set path="ok_txt" font-size="20" color="rim"/>
                <Mask round="true"/>
              </use>
              <use piece="button" name="bare"/>
              <text name="title" style="title" text="a\nb"/>
              <include template="part" name="included" at="5 5"><node name="extra"/></include>
            </screen>
            """);

        // The text is there because key is not empty, and glow because look is primary. Then icon
        // goes to the unnamed slot in body, and count replaces the badge slot's default. The bare
        // button has neither text nor glow and keeps noBadge.
        Assert.Equal("ok_txt glow body icon count", Names(root.Require("ok")));
        Assert.Equal("body noBadge", Names(root.Require("bare")));
        Assert.Equal("inner extra", Names(root.Require("included")));
        Assert.Equal(("btn_primary", new Vector2(220, 64)), (root.Require<Image>("ok").Picture!.Name, root.Require("ok").Size));
        Assert.False(root.Require<Button>("ok").Interactable);
        Assert.True(root.Require<Mask>("ok").Round);
        var label = root.Require<KeyedLabel>("ok/ok_txt");
        // The key was set before the label woke. The size 20 from the set element wins over the
        // style's 16, and rim gives brass with alpha 80 in hex, which is half.
        Assert.Equal(("OK", 20f, "#E9BE5C80"), (label.KeyAtAwake, label.FontSize, label.Color.ToString()));
        var title = root.Require<Label>("title");
        // In the raw string the markup holds a backslash and an n, which loading turns into a line
        // break. The size is the title style's own and the colour comes from body.
        Assert.Equal(("a\nb", 28f, "#E9BE5CFF"), (title.Text, title.FontSize, title.Color.ToString()));
        Assert.Equal(1, root.Require<LayoutItem>("title").Grow);
    }

    [Fact]
    public void RepeatsCountAndCalculate()
    {
        var root = Make("""
            <node>
              <repeat count="2" from="1" as="row">
                <repeat each="a b"><node name="{item}{row}" at="{i * 100 - 50} {-(row + 1) / 2}"/></repeat>
              </repeat>
            </node>
            """);

        Assert.Equal("a1 b1 a2 b2", Names(root));
        // For b2 the inner index i is 1 and row is 2, so x is 1 * 100 - 50 = 50 and y is -(2 + 1)
        // / 2 = -1.5; the division keeps its fraction.
        Assert.Equal(new Vector2(50, -1.5f), root.Require("b2").AnchoredPosition);
    }

    [Fact]
    public void ReferencesLeadIntoEachInstanceAndAreSetBeforeAnythingWakes()
    {
        var template = Load("""<node><node name="a"><Referrer label="../b" nodes=".., ../b"/></node><text name="b"/></node>""");

        // Two instances of one template show that paths are resolved afresh in each, and that
        // neither points into the other's nodes.
        foreach (var root in new[] { template.Instantiate(), template.Instantiate() })
        {
            var probe = root.Require<Referrer>("a");
            Assert.Same(root.Require<Label>("b"), probe.LabelAtAwake);
            Assert.Equal([root, root.Require("b")], probe.nodes);
        }
    }

    [Theory]
    [InlineData("""<imag/>""", "no element or component 'imag'")]
    [InlineData("""<image src="btn_plian"/>""", "no such picture")]
    [InlineData("""<text font-sise="3"/>""", "'font-sise' is no attribute of Label")]
    [InlineData("""<text color="bras"/>""", "no color 'bras'")]
    [InlineData("""<text style="titel"/>""", "no style 'titel'")]
    [InlineData("""<text align="middle"/>""", "one of TopLeft")]
    [InlineData("""<node at="1 x"/>""", "'x' is not a number")]
    [InlineData("""<node name="{j}"/>""", "no parameter 'j'")]
    [InlineData("""<use piece="buton"/>""", "no piece 'buton'")]
    [InlineData("""<use piece="button"><node slot="foot"/></use>""", "no such slot")]
    [InlineData("""<use piece="button"><set path="lable"/></use>""", "no such node")]
    [InlineData("""<Referrer label="."/>""", "has no Label")]
    [InlineData("""<animation><track target="x" scale="0: 1"/></animation>""", "no such node")]
    [InlineData("""<node></nod>""", "does not match")]
    public void AMistakeNamesItsFileAndLine(string line, string message)
    {
        // Nothing is instantiated, so each mistake has to be found while loading. The line under
        // test is the second of the file, which the expected prefix names.
        var error = Assert.Throws<ContentException>(() => Load($"<screen>\n{line}\n</screen>"));

        Assert.StartsWith("prefab/test.xml:2: ", error.Message);
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void APieceThatUsesItselfIsAMistake() =>
        Assert.Contains("uses itself", Assert.Throws<ContentException>(() => Load("""<use piece="loop"/>""")).Message);

    [Fact]
    public void AnimationsPlayByNameOrByThemselves()
    {
        var root = Make("""
            <node>
              <node name="wheel" play="spin"/>
              <image name="coin" at="10 0"/>
              <animation name="toss">
                <track target="coin" delay="0.5" offset="0: 0 0; 1: 0 100 in-quad" src="0: btn_plain; 0.5: btn_primary"/>
              </animation>
            </node>
            """);
        var (wheel, coin, done) = (root.Require("wheel"), root.Require<Image>("coin"), 0);

        root.Require<Animator>().Play("toss", () => done++);
        // Playing sets the first key at once, before any step and despite the track's delay.
        Assert.Equal("btn_plain", coin.Picture!.Name);
        _world.Step(1);
        // One second less the delay of 0.5 is halfway, and in-quad gives 0.5 * 0.5 * 100 = 25
        // above the starting place.
        Assert.Equal((new Vector2(10, 25), "btn_primary", 0), (coin.Node.AnchoredPosition, coin.Picture.Name, done));
        _world.Step(1.25f);
        _world.Step(0);
        Assert.Equal((new Vector2(10, 100), 1), (coin.Node.AnchoredPosition, done));
        // Spin turns 180 degrees a second, so 2.25 seconds give 405, which is 45 past a full turn.
        Assert.Equal(45, wheel.LocalAngles.Z, 0.01f);

        wheel.Active = false;
        wheel.Active = true;
        _world.Step(0.5f);
        // Switching the node off and on starts its animation afresh: 90 comes from half a second
        // alone, where carrying on would give 135.
        Assert.Equal(90, wheel.LocalAngles.Z, 0.01f);

        // Played twice in a row from where the first toss left it, and done only once.
        root.Require<Animator>().Play("toss", () => done++, times: 2);
        _world.Step(1.5f);
        _world.Step(1);
        // Each round takes 1.5 seconds, so this is one second into the second. Both rounds start
        // from the 100 where Play found the coin, giving 100 + 25, and the callback waits for the
        // last round.
        Assert.Equal((new Vector2(10, 125), 1), (coin.Node.AnchoredPosition, done));
        _world.Step(0.5f);
        Assert.Equal((new Vector2(10, 200), 2), (coin.Node.AnchoredPosition, done));
    }

    [Theory]
    [InlineData("", 60)]
    [InlineData("rate=\"20\"", 20)]
    public void ALoopWithARateChangesItsNodeSoManyTimesASecond(string rate, int changes)
    {
        var root = Make($"""
            <node>
              <image name="glow"/>
              <animation name="breathe" loop="yoyo" {rate}><track target="glow" opacity="0: 1; 0.9: 0.45"/></animation>
            </node>
            """);
        var glow = root.Require<Image>("glow");
        root.Require<Animator>().Play("breathe");
        var seen = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            _world.Step(1f / 60);
            seen.Add(glow.Node.Require<Group>().Alpha);
        }

        // Sixty samples make 59 pairs, so one is added for the change in the first frame. The
        // margin of one allows for rounding where frames and rate meet.
        Assert.InRange(seen.Zip(seen.Skip(1)).Count(pair => pair.First != pair.Second) + 1, changes - 1, changes + 1);
        // A limited rate may step past the exact low point at 0.9 seconds, so the minimum only has
        // to come near 0.45.
        Assert.InRange(seen.Min(), 0.45f, 0.5f);
    }

    [Fact]
    public void FieldsBindByNameByPathAndInRows()
    {
        var root = Make("""
            <node>
              <node name="panel">
                <node name="deep"><node name="title"/></node>
                <text name="title"/>
                <repeat count="2" from="1"><node name="seat{i}"/></repeat>
              </node>
            </node>
            """);
        var view = new View();

        root.Bind(view);

        // Two nodes are called title, but only the one directly under panel carries the Label that
        // the field asks for.
        Assert.Same(root.Require<Label>("panel/title"), view.title);
        Assert.Same(root.Require("panel/deep/title"), view.deep);
        Assert.Equal(["seat1", "seat2"], view.seats.Select(seat => seat.Name));

        // The new name breaks the path written on deep, and the added node is a second title at
        // the same depth as the bound one. Check returns both as problems instead of throwing.
        root.Require("panel/deep").Name = "shallow";
        _ = new Node("title", new Node("other", root));
        Assert.Collection(
            Bindings.Check(root, typeof(View)),
            problem => Assert.Contains("give its path", problem),
            problem => Assert.Contains("View.deep", problem));
    }

    /// <summary>
    /// Skips the root itself and lists parents before their children, so the string shows order as
    /// well as presence.
    /// </summary>
    private static string Names(Node root) => string.Join(' ', root.Subtree().Skip(1).Select(node => node.Name));

    private static Node Make(string xml) => Load(xml).Instantiate();

    private static Template Load(string xml)
    {
        // The bleed of 5 on each side leaves a natural size of 100 by 40.
        const string Picture = """<svg xmlns="http://www.w3.org/2000/svg" width="110" height="50" data-bleed="5"/>""";
        var source = new MemorySource
        {
            ["kit/kit.xml"] = Kit,
            ["prefab/test.xml"] = xml,
            ["prefab/part.xml"] = """<node><node name="inner"/></node>""",
            ["ui_atlas/btn_plain.svg"] = Picture,
            ["ui_atlas/btn_primary.svg"] = Picture,
        };
        return new AssetStore(source, PictureCache.ForHeadlessRuns).Load<Template>("prefab/test")!;
    }

    private sealed class KeyedLabel : Label, IKeyedLabel
    {
        public string Key { get; set; } = "";

        /// <summary>
        /// Copied on waking, because reading Key later could not tell whether it was set in time.
        /// </summary>
        public string? KeyAtAwake { get; private set; }

        protected override void OnAwake() => KeyAtAwake = Key;
    }

    private sealed class Referrer : Component
    {
        /// <summary>
        /// Filled from the nodes attribute, whose comma-separated paths start from the component's
        /// own node.
        /// </summary>
        public List<Node> nodes = [];

        public Label? Label { get; set; }

        public Label? LabelAtAwake { get; private set; }

        protected override void OnAwake() => LabelAtAwake = Label;
    }

    private sealed class View
    {
        [Bind] public Label title = null!;
        [Bind("panel/deep/title")] public Node deep = null!;
        /// <summary>
        /// The star stands for the parent's name, and the number runs from 1 for two places, giving
        /// seat1 and seat2.
        /// </summary>
        [Bind("*/seat{0}", count: 2, from: 1)] public Node[] seats = null!;
    }
}
