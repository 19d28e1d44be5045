/*
 * Drives message boxes, toasts, buttons and the tutorial's gesture filter through simulated
 * clicks, drags and the back key. Tests pass actions that append to _answers, often made by
 * Answer, and step World while dialogs animate; the list then shows which actions ran, how often
 * and in what order. ScreenTest sets the language to English, so default captions such as Confirm
 * can be compared as text.
 */
namespace Baithak.Client.Tests.Core;

public sealed class DialogTests : ScreenTest
{
    private readonly List<string> _answers = [];

    [Theory]
    [InlineData("btnSure_tr", "sure")]
    [InlineData("btnCancel_tr", "cancel")]
    [InlineData("btnClose_tr", "cancel")]
    public void ADoubleClickAnswersABoxOnce(string button, string answer)
    {
        // An empty confirm caption and an omitted cancel caption fall back to the English defaults
        // checked below.
        Ui.OpenMessageBox("Title", "Text", Answer("sure"), "", Answer("cancel"), onToggle: on => _answers.Add($"{on}"), toggle_str: "Keep");
        World.Click("toggle_tr");
        Assert.Equal(("Confirm", "Cancel"), (World.Text("btnSure_tr"), World.Text("btnCancel_tr")));

        // The second click of the pair must add nothing; the close button gives the cancel answer.
        World.DoubleClick(button);
        World.UntilGone("comPopWindow_view");

        Assert.Equal(["True", answer], _answers);
    }

    [Theory]
    [InlineData(true, "OkBtn_tr", "sure")]
    [InlineData(true, "messagebox_model/btnClose_tr", "cancel")]
    [InlineData(false, "sure_tr", "sure")]
    [InlineData(false, "back_tr", "close")]
    public void ADoubleClickAnswersTheOtherBoxesOnceToo(bool standAlone, string button, string answer)
    {
        if (standAlone)
        {
            AndroidBackMessageBox.Instance!.SetData("Title", "Text", "Yes", "No", Answer("sure"), Answer("cancel"));
        }
        else
        {
            // This box tells two refusals apart: back_tr runs the last action, "close", not the
            // cancel action before it.
            Ui.OpenMessageBoxPor("Title", "Text", Answer("sure"), "", Answer("cancel"), "No", Answer("close"));
        }

        World.Run(0.3f);
        World.DoubleClick(button);
        World.Back();
        World.Run(1);

        Assert.Equal([answer], _answers);
        Assert.False(World.IsShown("ViewNode_tr"));
    }

    [Theory]
    [InlineData("Keep")]
    [InlineData("Do not show this message to me again today")]
    public void TheCheckBoxAndItsLabelStandInTheMiddle(string label)
    {
        Ui.OpenMessageBox("Title", "Text", onToggle: _ => { }, toggle_str: label);
        World.Run(0.3f);

        var text = World.Find("toggle_txt");
        var left = World.Find("toggle_tr/off").ScreenBounds().Left;
        var right = text.ScreenBounds().Left + text.Require<Label>().PreferredWidth;
        // Box and text are centred as one unit, so the midpoint of their outer edges must lie
        // within 3 of the screen's middle.
        Assert.Equal(Screen.Width / 2.0, (left + right) / 2, 3.0);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 181f)]
    public void TheConfirmButtonStandsInTheMiddleAloneAndBesideCancelOtherwise(bool withCancel, float x)
    {
        // A null cancel action hides the cancel button, and the confirm button then stands at x 0
        // instead of 181.
        Ui.OpenMessageBox("Title", "Text", Answer("sure"), "", withCancel ? Answer("cancel") : null);
        World.Run(0.3f);

        Assert.Equal(x, World.Find("btnSure_tr").LocalPosition.X);
        Assert.Equal(withCancel, World.IsShown("btnCancel_tr"));
    }

    [Fact]
    public void AConfirmActionThatThrowsIsLoggedAndTheBoxStillCloses()
    {
        Ui.OpenMessageBox("Title", "Text", () => throw new InvalidOperationException("the action failed"));
        World.Run(0.3f);

        // The exception must not escape the click: it goes to the log, and closing carries on
        // after it.
        World.ExpectError("the action failed", () => World.Click("btnSure_tr"));
        World.UntilGone("comPopWindow_view");
    }

    [Fact]
    public void AClosingDialogIgnoresFurtherClosesAndTheBackKey()
    {
        Ui.OpenMessageBoxPor("Title", "Text");
        Assert.Equal("Confirm", World.Text("sure_tr"));
        Assert.False(World.IsShown("cancel_tr"));
        var box = World.Find("comPopWindowPor_view");

        PopUIAnimation.Instance.CloseAnimation(box, Answer("first"));
        // The box is already closing, so this call is dropped together with its callback.
        PopUIAnimation.Instance.CloseAnimation(box, Answer("second"));
        World.Back();
        World.Run(0.5f);

        Assert.Equal(["first"], _answers);
    }

    [Fact]
    public void AClosingDialogTakesItsPictureInOneFrameAndStartsToMoveInTheNext()
    {
        Ui.OpenMessageBox("Title", "Text");
        World.Run(0.5f);
        var box = World.Find("comPopWindow_view");
        var panel = box.Require("ViewNode_tr");

        PopUIAnimation.Instance.CloseAnimation(box, Answer("closed"));
        World.Frames();
        Assert.True(panel.Require<Snapshot>().IsTaken);
        // In the frame of the snapshot scale and alpha are still 1, so the picture shows the panel
        // unchanged.
        Assert.Equal((1f, 1f), (panel.LocalScale.X, box.Require<Group>().Alpha));

        World.Frames();
        Assert.True(panel.LocalScale.X > 1 && box.Require<Group>().Alpha < 1);
        World.UntilGone("comPopWindow_view");
        Assert.Equal(["closed"], _answers);
    }

    [Fact]
    public void TheQuitBoxIsOneBoxWithoutANoButton()
    {
        GameEnter.AskToQuit();
        // A second request while the box is up must not stack another one. Closing it leaves the
        // game running; it is OkBtn_tr that asks the host to quit.
        GameEnter.AskToQuit();
        World.Run(0.3f);
        Assert.Single(World.FindAll("messagebox_model"));
        Assert.False(World.IsShown("NoBtn_tr"));
        World.Click("messagebox_model/btnClose_tr");
        World.UntilGone("messagebox_model");
        Assert.False(World.Host.QuitRequested);

        GameEnter.AskToQuit();
        World.Click("OkBtn_tr");
        Assert.True(World.Host.QuitRequested);
    }

    [Fact]
    public void FiveClicksOnADisabledButtonGiveOneToastAndNoAction()
    {
        var button = ButtonWarp.Get(Square("button")).SetClickFunc(Answer("clicked"));
        button.mDisableStr = "QUIT_GAME_01";
        button.SetBtnState(eBtnState.eDisable);
        // A click on the disabled button shows a toast, and the repeats add none.
        for (var click = 0; click < 5; click++)
        {
            World.Click("button");
        }

        // With a time of 60 this toast cannot run out within the wait of 1 below, so it is the
        // close button that removes it.
        TipsMessage.Open("Next", 60);
        World.UntilText("Next");
        World.Click("tips_msg/btnClose_tr");
        World.UntilGone("transNode", within: 1);
        Assert.Empty(_answers);
        // One toast sound is for the disabled button and one for "Next"; the tap belongs to the
        // close button.
        Assert.Equal(["toast", "toast", "tap"], World.Sounds);

        button.SetBtnState(eBtnState.eNormal);
        World.Click("button");
        Assert.Equal(["clicked"], _answers);
    }

    [Fact]
    public void AToastOpenedAfterTheQueueWasClearedStillShows()
    {
        TipsMessage.Open("First", 1);
        World.UntilText("First");
        TipsMessage.Instance.ClearTips();
        TipsMessage.Open("Second", 1);

        World.UntilText("Second");
        Assert.True(TipsMessage.Instance.IsHas("Second"));
    }

    [Fact]
    public void AStateEffectReplacesTheGreyLookAndGrayTouchesOnlyTheButtonItself()
    {
        var (button, caption) = (ButtonWarp.Get(Square("button")).SetClickFunc(Answer("clicked")), Square("caption").Require<Image>());
        caption.Node.SetParent(button.mOb);
        button.SetStateEffect(state => _answers.Add($"{state}"));

        button.SetBtnState(eBtnState.eDisable);
        // Setting the same state again must not run the effect again, so _answers holds a single
        // eDisable.
        button.SetBtnState(eBtnState.eDisable);
        Assert.Equal(default, button.mOb.Require<Image>().Effects);

        button.Gray(true);
        // A click on the child caption must not run the disabled button's action, and with no
        // mDisableStr set it makes no sound either.
        World.Click("caption");
        Assert.Equal((Effects.Grey, default(Effects)), (button.mOb.Require<Image>().Effects, caption.Effects));
        Assert.Equal(["eDisable"], _answers);
        Assert.Empty(World.Sounds);
    }

    [Theory]
    [InlineData(guideEventType.click, "listed up,listed click,listed up,always click")]
    [InlineData(guideEventType.drag, "listed drag,always click")]
    [InlineData(guideEventType.none, "listed up,listed click,listed up,listed drag,always up,always click,always up,always drag,"
        + "other up,other click,other up,other drag")]
    public void TheTutorialsFilterLetsOnlyItsOwnGesturesThrough(guideEventType armed, string expected)
    {
        Node[] nodes = [Square("listed", -200), Square("always"), Square("other", 200)];
        var filtered = armed != guideEventType.none;
        // The first list lets clicks through whichever gesture is armed; the second lets through
        // the armed gesture, where click includes the up event. Null lists with none turn the
        // filter off.
        EventListener.SetRespondEvent(filtered ? [nodes[1]] : null, filtered ? [nodes[0]] : null, armed);
        foreach (var node in nodes)
        {
            EventListener.get(node).onClick = (_, ob) => _answers.Add($"{ob.Name} click");
            EventListener.get(node).onClickUp = (_, ob) => _answers.Add($"{ob.Name} up");
            EventListener.get(node).onDragEnd = (_, ob) => _answers.Add($"{ob.Name} drag");
            // Unfiltered, Click raises up then click, and Drag raises up then drag. With click
            // armed, the listed node therefore still reports the up of its drag, but not the drag.
            World.Click(node);
            World.Drag(node, new Vector2(30, 0));
        }

        Assert.Equal(expected, string.Join(',', _answers));
    }

    [Fact]
    public void AGroupButtonTakesTheSelectionBeforeItsAction()
    {
        var (group, left, right) = (new GroupBtns(), Square("left", -200).Require<Image>(), Square("right").Require<Image>());
        var (on, off) = (AssetManager.Load<Picture>("ui_atlas/common/tab_selected"), AssetManager.Load<Picture>("ui_atlas/common/tab"));
        var caption = new Node("caption", right.Node).Add<Label>();
        IGroupBtnAction[] looks = [new GroupBtn_ChangeBackAlpha(left), new GroupBtn_ChangeSpWithTxt(caption, right, on, off)];
        foreach (var look in looks)
        {
            var button = new GroupBtn(look);
            group.AddBtn(button);
            // The action records the looks at the moment it runs: a click on right must already
            // find right's picture on, and a click on left must find left's alpha at 0.3.
            button.SetClickFunc(() => _answers.Add($"{left.Alpha} {right.Picture == on}"));
        }

        World.Click("right");
        World.Click("left");

        Assert.Equal(["1 True", "0.3 False"], _answers);
        Assert.Equal(Color.Black, caption.Color);
    }

    private Action Answer(string text) => () => _answers.Add(text);
}
