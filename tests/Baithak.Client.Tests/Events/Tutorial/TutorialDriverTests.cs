/*
 * Runs the lesson's driver on small step files written by the tests, so pauses, messages and
 * endings can be checked one at a time. Start puts the steps into the swapped content and
 * initialises the driver; TriggerTutorial then ends the current step, and the next appears after a
 * short pause that the tests let pass with Run. The driver is a shared instance, so each test
 * begins by loading its own steps.
 */
using System.Text.Json;

namespace Baithak.Client.Tests.Events.Tutorial;

/// <summary>The lesson's driver and steps, on step files of their own and without a table.</summary>
public sealed class TutorialDriverTests : IDisposable
{
    /// <summary>
    /// With trigger_type 0 a step shows by itself, while with 1 it waits for the eRefreshTutorial
    /// message. Kind 8 lies outside the kinds 0 to 6 that the shipped lesson uses.
    /// </summary>
    private const string Read = """{"trigger_type":0,"guide_type":0,"content_str":"READ_{0}","showBtn":true,"btn_str":"OK"}""";
    private const string Waits = """{"trigger_type":1,"guide_type":0,"isNeedMask":true,"content_str":"WAITS"}""";
    private const string Foreign = """{"trigger_type":0,"guide_type":8}""";

    private readonly TestWorld _world = new();
    private readonly ContentSwap _content = new();

    public TutorialDriverTests()
    {
        _world.UseMainScene();
        _world.UseLanguage();
    }

    private static tutorialManager Driver => tutorialManager.Instance;

    public void Dispose()
    {
        _content.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// The rows fit suit × 16 + rank, plus 128 for deck 1: "Spade, 12, 1" is 3 × 16 + 12 + 128 =
    /// 188. Spaces are ignored and a suit may be given by number, but its name is case-sensitive.
    /// GetCardValue gives -1 where TryParse gives null.
    /// </summary>
    [Theory]
    [InlineData("Heart,1,0", 65)]
    [InlineData("Spade, 12, 1", 188)]
    [InlineData("Club, 5, 0", 21)]
    [InlineData("Club,5,0", 21)]
    [InlineData(" 4 ,1,0", 65)]
    [InlineData("club,5,0", null)]
    [InlineData("Heart,one,0", null)]
    [InlineData("Cups,1,0", null)]
    public void ACardStringNamesSuitRankAndDeck(string text, int? code)
    {
        Assert.Equal(code, TutorialCards.TryParse(text));
        Assert.Equal(code ?? -1, Driver.GetCardValue(text));
    }

    [Fact]
    public void ACardStringOfTheWrongLengthIsReported()
    {
        _world.AllowError("配置错误");
        Assert.Null(TutorialCards.TryParse("Heart,1"));
        // A fourth part is reported as an error as well, yet the first three are still read; that
        // makes two errors in all.
        Assert.Equal(65, TutorialCards.TryParse("Heart,1,0,7"));
        Assert.Equal(2, _world.Errors.Count);
    }

    [Fact]
    public void ASecondTapDuringThePauseIsIgnoredAndLeavingCancelsTheNextStep()
    {
        Start(Step(1), Step(2), Step(3));
        Assert.Equal(0, Driver.mCurTutorialIndex);

        Driver.TriggerTutorial();
        // This tap falls within the pause and must not count, or the lesson would be at index 2
        // after the wait.
        Driver.TriggerTutorial();
        _world.Run(0.6f);
        Assert.Equal((1, "READ_2"), (Driver.mCurTutorialIndex, Driver.mCurTutorialItem!.itemData.content_str));

        Driver.TriggerTutorial();
        // The release comes while the next step is still pending; the full second afterwards
        // proves that it does not appear late.
        Driver.ReleaseInsData();
        _world.Run(1);
        Assert.Equal((-1, null, false), (Driver.mCurTutorialIndex, Driver.mCurTutorialItem, Driver.IsInTutorial()));
        Assert.False(_world.IsShown("noviceGuide_view"));
    }

    [Fact]
    public void AStepEndedBeforeItsMessageNeverShowsAndAForeignOneIsPassedOver()
    {
        Start(Waits, Foreign, Step(3));
        Driver.TriggerTutorial();
        _world.Run(0.6f);
        // The waiting step has already been ended, so its message must neither show it nor dim the
        // screen. The driver is now on the foreign step, which has no item.
        MsgMgr.Instance.SendMsg(eMsg.eRefreshTutorial);
        Assert.False(SceneUIInfoMgr.Instance.mFirstPlan.Active);
        Assert.Null(Driver.mCurTutorialItem);

        // With no current item there is no pause: the next step is there as soon as the call
        // returns.
        Driver.TriggerTutorial();
        Assert.Equal((2, "READ_3"), (Driver.mCurTutorialIndex, Driver.mCurTutorialItem!.itemData.content_str));
        Assert.True(Driver.IsLastTutorialItem(Driver.mCurTutorialItem.itemData));
        // The last step is recognised by the object itself: a second one read from the same JSON
        // does not count.
        Assert.False(Driver.IsLastTutorialItem(JsonSerializer.Deserialize<GuideLocalData>(Step(3))!));
    }

    [Fact]
    public void TheTipsTextGivesUpTheButtonsRoomOnlyWhileThereIsAButton()
    {
        Start(Step(1), """{"trigger_type":0,"guide_type":0,"content_str":"PLAIN"}""");
        var text = _world.Find("TipsNode_tr/content_txt");
        _world.Run(0.5f);
        var withButton = text.Width;

        Driver.TriggerTutorial();
        _world.Run(0.6f);
        _world.UntilText("PLAIN");
        // The second step has no button, so its text gains the 154 units that the button took up.
        Assert.Equal(154, text.Width - withButton, 0.5f);
    }

    [Fact]
    public void AShownStepDimsTheScreenUntilItEnds()
    {
        // The first step asks for a mask and the second does not, so the dimming has to go when
        // the second takes over.
        Start(Waits, Step(2));
        MsgMgr.Instance.SendMsg(eMsg.eRefreshTutorial);
        _world.Run(0.5f);
        Assert.True(SceneUIInfoMgr.Instance.mFirstPlan.Active);

        Driver.TriggerTutorial();
        _world.Run(0.5f);
        Assert.False(SceneUIInfoMgr.Instance.mFirstPlan.Active);
    }

    [Fact]
    public void ALessonThatEndsOnAForeignStepDoesNotCompleteByItself()
    {
        Start(Step(1), Foreign);
        Driver.TriggerTutorial();
        _world.Run(0.6f);
        // The foreign step is the last and has no item; a further trigger leaves the lesson
        // running.
        Driver.TriggerTutorial();
        Assert.True(Driver.IsInTutorial());
    }

    [Fact]
    public void TheLastStepEndsTheLesson()
    {
        Start(Step(1));
        Driver.TriggerTutorial();
        Assert.Equal((false, -1), (Driver.IsInTutorial(), Driver.mTutorialType));
        _world.Run(1);
        Assert.False(_world.IsShown("noviceGuide_view"));
    }

    /// <summary>
    /// Plain replacement is used because string.Format would trip over the braces of the JSON.
    /// </summary>
    private static string Step(int number) => Read.Replace("{0}", number.ToString(System.Globalization.CultureInfo.InvariantCulture));

    // The Rummy 500 lesson has no table of its own in this client, so ending it leaves none.
    private void Start(params string[] steps)
    {
        // The file and the lesson type must be in place before InitData, which loads the steps and
        // starts the first.
        _content.Put("client_res/config/_Ry500Tutorial_config.txt", $$"""{"guideLocalDatas":[{{string.Join(',', steps)}}]}""");
        Driver.mTutorialType = tutorialManager.Ry500Tutorial;
        Driver.InitData();
    }
}
