/*
 * Plays the lesson in a real game at several window sizes and compares screen rectangles and
 * points to see that tips, arrow and hand neither hide what matters nor miss their targets.
 * AtTheLesson brings a new game to the lesson's second step, and ToTheGroupButton plays on from
 * there to the fifth. The geometry helpers at the end turn nodes into bounds, corners and sample
 * points for the assertions.
 */
namespace Baithak.Client.Tests.Events.Tutorial;

/// <summary>The lesson's texts and pointers at the table, in the common window shapes: each leaves clear what the player needs.</summary>
public sealed class LessonLayoutTests
{
    // A tip's text may shrink a little to fit its panel, but no further than this.
    private const float MinFontSize = 18;

    [Theory]
    [InlineData(1280, 720, Localization.English)]
    [InlineData(1280, 720, Localization.Hindi)]
    [InlineData(1920, 1080, Localization.English)]
    [InlineData(1920, 1080, Localization.Hindi)]
    [InlineData(1024, 768, Localization.English)]
    [InlineData(1024, 768, Localization.Hindi)]
    [LongTest(7)]
    public void EveryTipClearsTheTeachersSeatThePilesAndTheHand(int width, int height, string language)
    {
        using var game = AtTheLesson(width, height, language);
        game.Click("tipsSureBtn_tr");
        game.UntilText(Game.LessonStep(3));
        game.Run(1);

        var view = tutorialManager.Instance.mTutorialView!;
        var text = view.content_txt;
        var panel = view.TipsNode_tr;
        var table = game_view.mIns!;
        // The teacher is the one seated head that is not the first entry of mHeadInfo; Single
        // fails the test if there is none or more than one. The parent is taken so that the whole
        // seat counts, not the portrait alone.
        var teacher = game.FindAll("headImg").Single(head => head != table.mHeadInfo[0].mHead.Node && IsSeated(head)).Parent!;
        // Measured once, before the tips are swapped, so these things must stay where they are
        // while the loop runs.
        List<(string What, Rect Where)> kept =
        [
            ("the teacher's seat", Around(teacher)), ("the teacher's cards", Around(game.FindAll("rivalHand"))),
            ("the closed pile", table.pileCard_tr.ScreenBounds()), ("the open pile", table.throwTouch_tr.ScreenBounds()),
            ("the leave button", view.btnLeave_tr.ScreenBounds()),
            .. game.FindAll("pileTag").Select(tag => ("a pile's tag", tag.ScreenBounds())),
        ];
        // The tips are put into the panel directly instead of by playing the lesson, so each is
        // measured against the table as it stands at step 3. The check for an empty list keeps the
        // loop from passing with nothing tested.
        var tips = tutorialManager.Instance.guideLocalDataItemList!.Where(step => !step.isShowGuide).ToList();
        Assert.NotEmpty(tips);
        foreach (var tip in tips)
        {
            view.SetTipsData(tip);
            // The layout needs to run before the new text's size and the panel's bounds can be
            // read.
            game.Frames();
            var bounds = panel.ScreenBounds();
            Assert.False(text.Overflows, $"{tip.content_str} does not fit its panel");
            Assert.True(text.ShownFontSize >= MinFontSize, $"{tip.content_str} is shrunk to {text.ShownFontSize}");
            // Screen coordinates start at the bottom left and grow upwards, so Top is held against
            // the height.
            var inside = bounds is { Left: >= 0, Bottom: >= 0 } && bounds.Right <= width && bounds.Top <= height;
            Assert.True(inside, $"{tip.content_str} is cut off");
            Assert.All(kept, thing => Assert.False(thing.Where.Overlaps(bounds), $"{tip.content_str}'s panel covers {thing.What}"));
            // The hand is tested by asking each card whether it contains one of the panel's
            // corners, not by overlapping bounds as for the things above.
            Assert.DoesNotContain(table.CardPos_tr.Children, card => Corners(bounds).Any(card.ContainsScreenPoint));
        }
    }

    /// <summary>The arrow stands on the Group button and bobs above it; in a lesson the button stands where that crosses no card.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void TheArrowOverTheGroupButtonCrossesNoCardOfTheHand(int width, int height)
    {
        using var game = AtTheLesson(width, height, Localization.English);
        ToTheGroupButton(game);
        var arrow = game.Find("noviceGuide_view/pointers/arrow_tr");
        var table = game_view.mIns!;
        var cards = table.CardPos_tr.Children;
        // Pins the full hand, so that the search for a crossed card below cannot pass on an empty
        // one.
        Assert.Equal(13, cards.Count);

        // Once up and down.
        for (var moment = 0; moment < 10; moment++)
        {
            // Taken afresh on each pass because the arrow moves: 25 points over the arrow and 25
            // over the button, ten times at 0.1 s intervals.
            var points = Grid(arrow.ScreenBounds()).Concat(Grid(table.Group_tr.ScreenBounds())).ToList();
            Assert.DoesNotContain(cards, card => points.Any(card.ContainsScreenPoint));
            game.Run(0.1f);
        }

        // With the selection grouped, the button goes back to its row.
        game.Click("Group_tr");
        game.UntilText(Game.LessonStep(6));
        game.Run(0.5f);
        // The Sort button marks the row: both centres must be at the same height to within half a
        // unit.
        Assert.Equal(table.Sort_tr.ScreenBounds().Center.Y, table.Group_tr.ScreenBounds().Center.Y, 0.5f);
    }

    /// <summary>The hand taps on the open pile to take its card, and then slides a card from the hand onto it to throw it.</summary>
    [Fact]
    public void TheHandPointsAtTheOpenPileToTakeAndToThrow()
    {
        using var game = AtTheLesson(1280, 720, Localization.English);
        ToTheGroupButton(game);
        game.Click("Group_tr");
        game.UntilText(Game.LessonStep(6));
        game.Click("guideEvent_tr");
        game.UntilText(Game.LessonStep(7));
        game.Run(0.6f);
        var hand = tutorialManager.Instance.mTutorialView!.finger_tr.Node;
        var pile = game_view.mIns!.Table_tr.LocalToScreen();
        Assert.True(game.IsShown(hand));
        // The last argument is a number of decimal places, not a tolerance: the distance has to
        // round to 0.0.
        Assert.Equal(0, Vector2.Distance(pile, hand.LocalToScreen()), 1);

        game.PickOpen();
        game.UntilText(Game.LessonStep(8));
        // The hand is now sliding, so it is over the pile only at some moments. The smallest
        // distance in 25 samples over 2.5 seconds is kept, and it must come within 1 of the pile.
        var nearest = float.MaxValue;
        for (var moment = 0; moment < 25; moment++)
        {
            game.Run(0.1f);
            nearest = MathF.Min(nearest, Vector2.Distance(pile, hand.LocalToScreen()));
        }

        Assert.InRange(nearest, 0, 1);
    }

    /// <summary>
    /// The language is set on both the device and the saved preference before Launch, so that the
    /// game starts up in it. The lesson is offered after the login and before the table is chosen.
    /// The caller owns the returned game and must dispose it.
    /// </summary>
    private static Game AtTheLesson(int width, int height, string language)
    {
        var game = new Game(width, height);
        game.Device.Language = language == Localization.Hindi ? SystemLanguage.Hindi : SystemLanguage.English;
        Prefs.SetString(SystemSetting.LANGUAGE, language);
        game.Launch();
        game.LogIn();
        game.OfferTheLesson();
        game.Click("_13card_tr");
        game.Click("firstGuide_view/btn_tr");
        game.UntilText(Game.LessonStep(1));
        game.Click("guideEvent_tr");
        game.UntilText(Game.LessonStep(2), within: 20);
        game.Run(1);
        return game;
    }

    /// <summary>From the lesson's first tip to the step that asks for the Group button, with three cards selected.</summary>
    private static void ToTheGroupButton(Game game)
    {
        game.Click("tipsSureBtn_tr");
        game.UntilText(Game.LessonStep(3));
        game.MoveCard("4H", 1);
        game.UntilText(Game.LessonStep(4));
        game.TapCards("3H 4H 5H");
        game.UntilText(Game.LessonStep(5));
    }

    /// <summary>
    /// An empty seat shows a picture with "nouser" in its name; a head without any picture counts
    /// as empty too.
    /// </summary>
    private static bool IsSeated(Node head) => head.Require<Image>().Picture?.Name is { } face && !face.Contains("nouser");

    /// <summary>
    /// Only graphics that are active in the hierarchy count, since hidden ones would widen the
    /// seat's bounds beyond what the player sees.
    /// </summary>
    private static Rect Around(Node seat) => Around(seat.AllInChildren<Graphic>().Where(graphic => graphic.Node.ActiveInHierarchy)
        .Select(graphic => graphic.Node));

    /// <summary>
    /// The smallest rectangle that holds all the nodes: the lowest Min and the highest Max, taken
    /// per axis. At least one node is needed, because the first one's bounds seed both searches.
    /// </summary>
    private static Rect Around(IEnumerable<Node> nodes)
    {
        var bounds = nodes.Select(node => node.ScreenBounds()).ToList();
        Assert.NotEmpty(bounds);
        var (min, max) = (bounds.Aggregate(bounds[0].Min, (at, rect) => Vector2.Min(at, rect.Min)),
            bounds.Aggregate(bounds[0].Max, (at, rect) => Vector2.Max(at, rect.Max)));
        // Rect takes a corner and a size, hence the subtraction.
        return new(min, max - min);
    }

    private static Vector2[] Corners(Rect rect) => [rect.Min, rect.Max, new(rect.Left, rect.Top), new(rect.Right, rect.Bottom)];

    /// <summary>
    /// Five by five points at quarter steps, edges included. A rectangle of 80 by 40 is sampled
    /// every 20 across and every 10 up.
    /// </summary>
    private static List<Vector2> Grid(Rect rect) =>
        [.. from i in Enumerable.Range(0, 5) from j in Enumerable.Range(0, 5) select rect.Min + (rect.Size * new Vector2(i, j) / 4)];
}
