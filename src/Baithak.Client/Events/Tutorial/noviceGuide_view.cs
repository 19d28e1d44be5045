using gin.role;

namespace poke;

/// <summary>
/// The overlay that lies over the table for a whole lesson: each step's text, in a tips panel or in the guide's bubble, the hands and
/// arrows that point at what to touch, and the leave button with its dialog. It is never dimmed, and its buttons always get through
/// the lesson's input filter.
/// </summary>
public sealed partial class noviceGuide_view : UIBase, IMsg
{
    /// <summary>The buttonClick values of the lobby's record of the lesson's end.</summary>
    public const int LeavePressed = 0;
    public const int Ended = 1;
    public const int Continued = 2;
    public const int Completed = 3;

    private const float TipsOrgPosY = 175;
    private const float LeaveCloseSeconds = 0.35f;

    // The tips panel's text keeps 28 from the panel's sides, and a further 154 at the right for the button; 42 of the panel's height
    // lie above and below it. The panel is never taller than its hidden place lies above the screen, so that it stays out of sight.
    private const float TipsMargin = 28;
    private const float TipsButtonRoom = 154;
    private const float TipsTextBorders = 42;
    private const float TipsMinHeight = 134;

    private static readonly Vector2 GuideRightPos = new(214, 8);
    private static readonly Vector2 LabelLeftPos = new(-84.5f, -1.6f);
    private static readonly Vector2 GuideLeftPos = new(-249, 8);
    private static readonly Vector2 LabelRightPos = new(88, -1.6f);

    [Bind] public Node guideEvent_tr = null!;
    [Bind] public Node TipsNode_tr = null!;
    [Bind] public Node tipsSureBtn_tr = null!;
    [Bind] public Label tipsBtnLabel_txt = null!;
    [Bind] public Label content_txt = null!;
    [Bind] public Node GuideTipsNode_tr = null!;
    [Bind] public Node guideTips_tr = null!;
    [Bind] public Node guider_tr = null!;
    [Bind] public Label guideTips_txt = null!;
    [Bind] public Image finger_tr = null!;
    [Bind] public Node arrow_tr = null!;
    [Bind] public Node btnLeave_tr = null!;
    [Bind] public Node noviceGuideLeaveView_tr = null!;
    [Bind("noviceGuideLeaveView_tr/ViewNode_tr")] public Node ViewNode_tr = null!;
    [Bind] public Label popTitle_txt = null!;
    [Bind] public Label popContent_txt = null!;
    [Bind] public Node btnPopContinue_tr = null!;
    [Bind] public Node btnPopClose_tr = null!;

    /// <summary>The tips panel's place while it shows, as the template sets it.</summary>
    public float tipsTargetY { get; private set; }

    public override ViewType GetViewType() => ViewType.Pop;

    public override bool IsFullScreenView() => false;

    public override void OnCreate()
    {
        base.OnCreate();
        tipsTargetY = TipsNode_tr.AnchoredPosition.Y;
        UIRenderUtil.Instance.HighLightAll(Node, true);
        MsgMgr.Instance.SendMsg(eMsg.eGetTutorialViwIns, this);
        Node.Require<Canvas>().PlaneDistance = 1;
        AudioMgr.Instance.Play(SoundId.TutorialMusic, loop: true);
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        noviceGuideLeaveView_tr.Active = GuideTipsNode_tr.Active = finger_tr.Node.Active = false;
        TipsNode_tr.AnchoredPosition = TipsNode_tr.AnchoredPosition with { Y = TipsOrgPosY };
        ButtonWarp.Get(btnLeave_tr).SetClickFunc(OnClickLeave);
        ButtonWarp.Get(tipsSureBtn_tr).SetClickFunc(tutorialManager.Instance.TriggerTutorial);
        ButtonWarp.Get(btnPopContinue_tr).SetClickFunc(OnClickContinue);
        EventListener.get(btnPopClose_tr).onClick = (_, _) => OnClickEnd();
        MsgMgr.Instance.Regist(eMsg.eRefreshTutorialArrowWhenGroupCards, this);
        AndroidBackInvoke.Regist(this);
    }

    public override void OnHide()
    {
        base.OnHide();
        MsgMgr.Instance.UnRegist(eMsg.eRefreshTutorialArrowWhenGroupCards, this);
        AndroidBackInvoke.Unregist(this);
        KillPointing();
    }

    public override void OnRelease()
    {
        AudioMgr.Instance.PlayOneShot(SoundId.TutorialDone);
        base.OnRelease();
    }

    /// <summary>The back key opens the leave dialog, as the leave button does, and closes it again as going on does.</summary>
    public override void BackBefore() => OnBack();

    /// <summary>The back key, for those who pass it on: the leave dialog; nothing else hears it.</summary>
    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        if (ms == eMsg.eAndroidBack)
        {
            OnBack();
        }
        else if (ms == eMsg.eRefreshTutorialArrowWhenGroupCards && extra is Node card)
        {
            RefreshTutorialArrowWhenGroupCard(card);
        }

        return true;
    }

    public Node GetLeaveBtn() => btnLeave_tr;

    public Node GetTipsSureBtn() => tipsSureBtn_tr;

    public Node GetLeaveViewContinueBtn() => btnPopContinue_tr;

    public Node GetLeaveViewEndBtn() => btnPopClose_tr;

    public Node GetNextStepBtn() => guideEvent_tr;

    /// <summary>
    /// Gives the tips panel's text the room at its right that the button takes, or the whole width without it, and makes the panel as
    /// tall as the text needs.
    /// </summary>
    private void FitTipsText(bool button)
    {
        var room = button ? TipsButtonRoom : 0;
        var node = content_txt.Node;
        node.SizeDelta = node.SizeDelta with { X = (-2 * TipsMargin) - room };
        node.AnchoredPosition = node.AnchoredPosition with { X = -room / 2 };
        TipsNode_tr.Height = Math.Clamp(content_txt.PreferredHeight + TipsTextBorders, TipsMinHeight, TipsOrgPosY);
    }

    /// <summary>Fills the step's text, in the bubble or in the tips panel.</summary>
    public void SetTipsData(GuideLocalData record)
    {
        var text = Localization.GetStr(record.content_str ?? "");
        if (record.showPlayerName)
        {
            text = string.Format(text, Markup.Escape(RoleInfo.Instance.mLoginRsp?.playeinfo?.headInfo?.name ?? ""));
        }

        GuideTipsNode_tr.Active = record.isShowGuide;
        TipsNode_tr.Active = !record.isShowGuide;
        if (!record.isShowGuide)
        {
            content_txt.Text = text;
            FitTipsText(record.showBtn);
            tipsSureBtn_tr.Active = record.showBtn;
            tipsBtnLabel_txt.Text = record.showBtn ? Localization.GetStr(record.btn_str ?? "") : "";
            return;
        }

        GuideTipsNode_tr.GetOrAdd<Group>().Alpha = 1;
        guider_tr.AnchoredPosition = record.isPosGuideLeft ? GuideLeftPos : GuideRightPos;
        guideTips_txt.Node.AnchoredPosition = record.isPosGuideLeft ? LabelRightPos : LabelLeftPos;
        // The next-step button sits under the text, on whichever side of the figure that is.
        guideEvent_tr.AnchoredPosition = guideEvent_tr.AnchoredPosition with { X = guideTips_txt.Node.AnchoredPosition.X };
        guideTips_tr.AnchoredPosition = record.isGuideOffest ? new(record.guideOffset_x, record.guideOffset_y) : default;
        guideTips_txt.Text = text;
        if (record.showBtn)
        {
            guideEvent_tr.Active = true;
            ButtonWarp.Get(guideEvent_tr).SetClickFunc(OnClickNextStep);
        }
    }

    public void ShowTips(GuideLocalData record, float time)
    {
        SetTipsData(record);
        if (record.isShowGuide)
        {
            guideTips_tr.SetScale(0);
            SingleAnimation.Get(guideTips_tr).ShowAni(guideTips_tr.TweenScale(1, time).WithEase(Ease.OutBack));
        }
        else
        {
            SingleAnimation.Get(TipsNode_tr).ShowAni(TipsNode_tr.TweenAnchoredY(tipsTargetY, time).WithEase(Ease.OutCubic));
        }
    }

    public void HideTips(GuideLocalData record, float time)
    {
        if (record.isShowGuide)
        {
            var group = GuideTipsNode_tr.GetOrAdd<Group>();
            group.Alpha = 1;
            SingleAnimation.Get(GuideTipsNode_tr).ShowAni(group.TweenAlpha(0, time).OnComplete(() => GuideTipsNode_tr.Active = false));
        }
        else
        {
            SingleAnimation.Get(TipsNode_tr).ShowAni(
                TipsNode_tr.TweenAnchoredY(TipsOrgPosY, time).OnComplete(() => TipsNode_tr.Active = false));
        }
    }

    private static void SendLeaveRecord(int buttonClick) => GameLobby.Instance.SendNetMsg(
        eMsgId.CMD_C2S_ROLE_BEGINNER_OVER, new BeginnerOver { gameType = tutorialManager.Instance.LogGameType, buttonClick = buttonClick });

    private void OnBack()
    {
        if (!noviceGuideLeaveView_tr.Active)
        {
            OnClickLeave();
        }
        else if (!PopUIAnimation.Instance.IsClosing(noviceGuideLeaveView_tr))
        {
            OnClickContinue();
        }
    }

    private void OnClickLeave()
    {
        noviceGuideLeaveView_tr.Active = true;
        PopUIAnimation.Instance.OpenAnimation(noviceGuideLeaveView_tr);
        SendLeaveRecord(LeavePressed);
    }

    private void OnClickNextStep()
    {
        guideEvent_tr.Active = false;
        ButtonWarp.Get(guideEvent_tr).SetClickFunc((Action<PointerEvent, Node>?)null);
        tutorialManager.Instance.TriggerTutorial();
    }

    private void OnClickContinue()
    {
        PopUIAnimation.Instance.CloseAnimation(noviceGuideLeaveView_tr, () => noviceGuideLeaveView_tr.Active = false);
        SendLeaveRecord(Continued);
    }

    private void OnClickEnd()
    {
        AudioMgr.Instance.PlayOneShot(SoundId.Button);
        var dialog = PopUIAnimation.Instance;
        if (dialog.IsClosing(noviceGuideLeaveView_tr))
        {
            // Going on was pressed first: that closing runs its own end, so this one follows it.
            Tween.After(LeaveCloseSeconds, tutorialManager.Instance.ReleaseInsData);
        }
        else
        {
            dialog.CloseAnimation(noviceGuideLeaveView_tr, tutorialManager.Instance.ReleaseInsData);
        }

        SendLeaveRecord(Ended);
    }
}
