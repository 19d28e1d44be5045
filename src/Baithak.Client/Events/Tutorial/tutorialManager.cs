namespace poke;

/// <summary>Tells the table whether it is playing a scripted lesson, in which its timers, hints and exits are switched off.</summary>
public sealed class tutorialManager : Singleton<tutorialManager>
{
    public const int NoTutorial = -1;
    public const int Gin13Tutorial = 0;

    private const string GuideView = "noviceGuide_view";

    private bool mIsTutorial;

    private tutorialManager()
    {
    }

    /// <summary>The player has done something that the lesson's step may be waiting for.</summary>
    public event Action? Triggered;

    public int mTutorialType { get; set; } = NoTutorial;

    /// <summary>The button that the current step waits for.</summary>
    public Node? NormalClickEventButton { get; set; }

    /// <summary>In a lesson, a button works only while a step waits for one.</summary>
    public bool AllowsTap => !mIsTutorial || NormalClickEventButton is not null;

    public bool IsInTutorial() => mIsTutorial;

    /// <summary>Call it before entering the table, so that the session connects to the scripted server.</summary>
    public void MarkTutorialBegin() => mIsTutorial = true;

    /// <summary>Opens the lesson's guide over its table, if this client has that screen.</summary>
    public void InitData() => UIManager.OpenIfPresent(GuideView);

    /// <summary>Does nothing outside a lesson.</summary>
    public void TriggerTutorial()
    {
        if (mIsTutorial)
        {
            Triggered?.Invoke();
        }
    }

    /// <summary>Completes the step that was waiting for a button.</summary>
    public void CompleteTap()
    {
        NormalClickEventButton = null;
        TriggerTutorial();
    }

    /// <summary>Ends the lesson, and leaves its table if that is the 13-card one.</summary>
    public void ReleaseInsData()
    {
        mIsTutorial = false;
        if (mTutorialType == Gin13Tutorial)
        {
            Gin13Rummy.Instance.QuitGame();
        }

        mTutorialType = NoTutorial;
    }
}
