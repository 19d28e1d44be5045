namespace poke;

// The stage of the wheel: curtains, title, pedestal, wheel and task panels come on one after another when the screen opens, step
// aside when a turn starts, and leave in the reverse order when it closes.
public sealed partial class dial_view
{
    private const float Move = 0.5f;

    // How far each part stands off its place when it is off stage.
    private const float CurtainOff = 300;
    private const float TitleOff = 273;
    private const float PedestalOff = -165;
    private const float WheelOff = 700;
    private const float Behind = 0;

    [Bind] public Node curtainLeft_tr = null!;
    [Bind] public Node curtainRight_tr = null!;
    [Bind] public Node titlePanel_tr = null!;
    [Bind] public Node pedestal_tr = null!;
    [Bind] public Node wheel_tr = null!;
    [Bind] public Node leftTask_tr = null!;
    [Bind] public Node rightTask_tr = null!;
    [Bind] public Node unlock_tr = null!;
    [Bind("*/bottomBg_{0}", count: 3)] public Node[] bottomBgs = null!;

    // Where the parts stand on stage, as the template places them; the task panels wait behind the wheel, at the centre.
    private (float LeftCurtain, float RightCurtain, float Title, float Pedestal, float Wheel, float Left, float Right) _stage;

    private Node[] ButtonList => [btnClose_tr, btnRules_tr];

    private void TakeStage() => _stage = (
        curtainLeft_tr.AnchoredPosition.X,
        curtainRight_tr.AnchoredPosition.X,
        titlePanel_tr.LocalPosition.Y,
        pedestal_tr.LocalPosition.Y,
        wheel_tr.LocalPosition.Y,
        leftTask_tr.LocalPosition.X,
        rightTask_tr.LocalPosition.X);

    private static Tween Fading(Node node, float from, float to) => Tween.Sequence()
        .AppendCallback(() => (node.Active, node.GetOrAdd<Group>().Alpha) = (true, from))
        .Append(node.GetOrAdd<Group>().TweenAlpha(to, Move));

    private void SetOffStage()
    {
        curtainLeft_tr.AnchoredPosition = curtainLeft_tr.AnchoredPosition with { X = _stage.LeftCurtain - CurtainOff };
        curtainRight_tr.AnchoredPosition = curtainRight_tr.AnchoredPosition with { X = _stage.RightCurtain + CurtainOff };
        titlePanel_tr.LocalPosition = titlePanel_tr.LocalPosition with { Y = _stage.Title + TitleOff };
        pedestal_tr.LocalPosition = pedestal_tr.LocalPosition with { Y = _stage.Pedestal + PedestalOff };
        wheel_tr.LocalPosition = wheel_tr.LocalPosition with { Y = _stage.Wheel + WheelOff };
        leftTask_tr.LocalPosition = leftTask_tr.LocalPosition with { X = Behind };
        rightTask_tr.LocalPosition = rightTask_tr.LocalPosition with { X = Behind };
    }

    /// <summary>The parts come on one after another; the swipe is let in once the task texts have faded in.</summary>
    private void BeginAnimation()
    {
        SetOffStage();
        foreach (var node in (Node[])[leftTask_tr, rightTask_tr, taskDes0_tr, taskDes1_tr, .. ButtonList, workMask_tr, settlement_tr,
            rulesNode_tr, unlock_tr, bottomBgs[0], bottomBgs[1], btnCollect_tr, hand_tr])
        {
            node.Active = false;
        }

        spinNode_tr.Active = bottomBgs[2].Active = true;
        var opening = Tween.Sequence()
            .Append(curtainLeft_tr.TweenAnchoredX(_stage.LeftCurtain, Move)).Join(curtainRight_tr.TweenAnchoredX(_stage.RightCurtain, Move))
            .Append(titlePanel_tr.TweenLocalY(_stage.Title, Move))
            .Append(pedestal_tr.TweenLocalY(_stage.Pedestal, Move))
            .AppendCallback(() => (bottomBgs[2].Active, bottomBgs[0].Active, bottomBgs[1].Active) = (false, true, true))
            .Append(wheel_tr.TweenLocalY(_stage.Wheel, Move))
            .AppendCallback(() => leftTask_tr.Active = rightTask_tr.Active = true)
            .Append(leftTask_tr.TweenLocalX(_stage.Left, Move)).Join(rightTask_tr.TweenLocalX(_stage.Right, Move));
        opening.Append(Fading(taskDes0_tr, 0, 1)).Join(Fading(taskDes1_tr, 0, 1));
        if (!isUnlock)
        {
            opening.Join(Fading(unlock_tr, 0, 1));
        }

        opening.AppendCallback(OnStage);
        SingleAnimation.Get(ViewNode_tr).ShowAni(opening);
    }

    private void OnStage()
    {
        foreach (var button in ButtonList)
        {
            button.Active = true;
        }

        Wheel.mCurDialWorkType = SpinWheel.WorkState.Normal;
        Wheel.ResetLightState();
        if (!Lobby.spinFinish && isUnlock && IsAllTaskFinish())
        {
            PlayHeadTutorial(HandStart, holdsTurn: false);
        }

        var swipe = EventListener.get(outCircle_tr);
        (swipe.onDragBegin, swipe.onDragEnd) = (DialDragBegin, DialDragEnd);
    }

    /// <summary>A turn starts: the pedestal sinks and the task panels go behind the wheel.</summary>
    private void DialWorkMaskAnimation()
    {
        workMask_tr.Active = true;
        pedestal_tr.TweenLocalY(_stage.Pedestal + PedestalOff, Move);
        leftTask_tr.TweenLocalX(Behind, Move).OnComplete(() => leftTask_tr.Active = false);
        rightTask_tr.TweenLocalX(Behind, Move).OnComplete(() => rightTask_tr.Active = false);
    }

    /// <summary>
    /// After the settlement only the title and curtains leave; otherwise everything goes in the reverse order of the opening, the
    /// task texts (and the lock) fading first while some task is still to do.
    /// </summary>
    private void EndAnimation()
    {
        foreach (var button in ButtonList)
        {
            button.Active = false;
        }

        var closing = Tween.Sequence();
        if (!isAllProgressFinsih)
        {
            if (!isAllTaskFinish)
            {
                closing.Append(Fading(taskDes0_tr, 1, 0)).Join(Fading(taskDes1_tr, 1, 0));
                if (!isUnlock)
                {
                    closing.Join(Fading(unlock_tr, 1, 0));
                }
            }

            closing
                .Append(leftTask_tr.TweenLocalX(Behind, Move)).Join(rightTask_tr.TweenLocalX(Behind, Move))
                .AppendCallback(() => leftTask_tr.Active = rightTask_tr.Active = false)
                .Append(wheel_tr.TweenLocalY(_stage.Wheel + WheelOff, Move))
                .AppendCallback(() => (bottomBgs[2].Active, bottomBgs[0].Active, bottomBgs[1].Active) = (true, false, false))
                .Append(pedestal_tr.TweenLocalY(_stage.Pedestal + PedestalOff, Move));
        }

        closing
            .Append(titlePanel_tr.TweenLocalY(_stage.Title + TitleOff, Move))
            .Append(curtainLeft_tr.TweenAnchoredX(_stage.LeftCurtain - CurtainOff, Move))
            .Join(curtainRight_tr.TweenAnchoredX(_stage.RightCurtain + CurtainOff, Move))
            .AppendCallback(() => UIManager.Instance.CloseView(nameof(dial_view), this));
        SingleAnimation.Get(ViewNode_tr).ShowAni(closing);
    }
}
