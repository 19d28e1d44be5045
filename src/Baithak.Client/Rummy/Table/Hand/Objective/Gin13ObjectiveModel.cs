namespace poke;

/// <summary>
/// The checklist for declaring: a pure sequence, a second sequence, and no points left. It is either a panel or a small button; while it
/// is the button, the panel slides in for a moment whenever a condition is newly met.
/// </summary>
public sealed class Gin13ObjectiveModel(Gin13Rummy session) : TableModel(session)
{
    private const float mPosHide = -300;
    private const float mPosShow = 296;
    private const float SlideSeconds = 0.3f;
    private const float GrowSeconds = 0.2f;

    // A pop-out first shows the rows as they were, so that the player sees them change.
    private const float OldRowsSeconds = 0.6f;
    private const float NewRowsSeconds = 1.5f;

    private Tween? mTween;
    private bool mLeftShow;
    private Goals _lastMet;

    [Flags]
    private enum Goals
    {
        None = 0,
        Pure = 1,
        TwoRuns = 2,
        Score = 4,
    }

    protected override eMsg[] Messages { get; } = [eMsg.eCalcedGin13Groups, eMsg.eHideObjective];

    private Goals Met
    {
        get
        {
            var hand = Session.mGroups;
            return (hand.HasPure ? Goals.Pure : Goals.None)
                | (hand.Has2Runs ? Goals.TwoRuns : Goals.None)
                | (hand.mInvalidNum <= hand.mSucValue ? Goals.Score : Goals.None);
        }
    }

    public override void Init(game_view view)
    {
        base.Init(view);
        var stayOpen = !tutorialManager.Instance.IsInTutorial() && view.GetFunctionModel<Gin13AssistantModel>()?.HasAssist() == true;
        ShowHelpRight(!stayOpen, useAni: false);
        ShowHelpLeft(stayOpen, useAni: false);

        ButtonWarp.Get(view.HelpLeftBtn_tr).SetClickFunc(HelpLeftBtnClick);
        ButtonWarp.Get(view.HelpRightBtn_tr).SetClickFunc(HelpRightBtnClick);
    }

    public override void Close()
    {
        mTween?.Kill();
        base.Close();
    }

    protected override void OnMessage(eMsg ms, object? extra)
    {
        if (ms == eMsg.eCalcedGin13Groups)
        {
            FreshHelp();
        }
        else if (ms == eMsg.eHideObjective)
        {
            Unfold(false);
        }
    }

    /// <summary>Keeps a pop-out that is under way from folding the panel again.</summary>
    public void EndPopOut()
    {
        if (mTween is { IsActive: true })
        {
            mTween.Kill();
            FreshDisplay();
        }
    }

    /// <summary>Shows or hides the full panel.</summary>
    public void ShowHelpLeft(bool show, bool useAni)
    {
        var (panel, x) = (mView.Helper_tr, show ? mPosShow : mPosHide);
        mLeftShow = show;
        Change(panel, show, useAni ? panel.TweenAnchoredX(x, SlideSeconds) : null);
        if (!useAni)
        {
            panel.AnchoredPosition = panel.AnchoredPosition with { X = x };
        }
    }

    /// <summary>Shows or hides the small button. A lesson never shows it: its leave button stands there.</summary>
    public void ShowHelpRight(bool show, bool useAni)
    {
        show &= !tutorialManager.Instance.IsInTutorial();
        var (button, scale) = (mView.Helper1_tr, show ? 1 : 0);
        Change(button, show, useAni ? button.TweenScale(scale, GrowSeconds).WithEase(Ease.OutBounce) : null);
        if (!useAni)
        {
            button.SetScale(scale);
        }
    }

    /// <summary>A form is there exactly while it is shown: one that is sent away goes at once, and its animation only settles it.</summary>
    private static void Change(Node form, bool show, Tween? animation)
    {
        form.Active = show;
        SingleAnimation.Get(form).ShowAni(animation?.OnComplete(() => form.Active = show));
    }

    private void HelpLeftBtnClick()
    {
        if (tutorialManager.Instance.AllowsTap)
        {
            tutorialManager.Instance.CompleteTap();
            Unfold(false);
        }
    }

    private void HelpRightBtnClick()
    {
        if (tutorialManager.Instance.AllowsTap)
        {
            tutorialManager.Instance.CompleteTap();
            GameLobby.Instance.ReportUse(GeneralDataPoint.Objective);
            Unfold(true);
        }
    }

    private void Unfold(bool open)
    {
        ShowHelpLeft(open, useAni: true);
        ShowHelpRight(!open, useAni: true);
    }

    private void FreshHelp()
    {
        if (mTween is { IsActive: true })
        {
            return;
        }

        if (mLeftShow)
        {
            FreshDisplay();
            return;
        }

        // A lesson's leave button stands where the panel pops out, and the lesson explains each goal itself.
        var met = Met;
        if ((met & ~_lastMet) != Goals.None && !tutorialManager.Instance.IsInTutorial())
        {
            popShow();
        }
        else
        {
            FreshDisplay();
        }

        _lastMet = met;
    }

    private void popShow()
    {
        Unfold(true);
        mTween = Tween.Sequence()
            .AppendInterval(OldRowsSeconds)
            .AppendCallback(FreshDisplay)
            .AppendInterval(NewRowsSeconds)
            .AppendCallback(() => Unfold(false))
            .AppendInterval(SlideSeconds)
            .AppendCallback(FreshDisplay);
    }

    private void FreshDisplay()
    {
        var (view, met) = (mView, Met);
        ShowRow(met.HasFlag(Goals.Pure), view.HelpPure_txt, view.HelpPure_img, view.HelpPureTog_img, "GV_15", "GV_3");
        ShowRow(met.HasFlag(Goals.TwoRuns), view.HelpSeq_txt, view.HelpSeq_img, view.HelpSeqTog_img, "GV_16", "GV_4");
        ShowRow(met.HasFlag(Goals.Score), view.HelpScore_txt, view.HelpScore_img, view.HelpScoreTog_img, "GV_17", "GV_5");
    }

    private void ShowRow(bool met, Label text, Image lamp, Image tick, string metKey, string openKey)
    {
        text.Text = Localization.GetStr(met ? metKey : openKey);
        lamp.Picture = (met ? mView.HelpGreen_img : mView.HelpGray_img).Picture;
        tick.Picture = (met ? mView.TogGreen_img : mView.TogGray_img).Picture;
    }
}
