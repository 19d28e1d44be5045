using gin.role;

namespace poke;

/// <summary>
/// Runs one scripted lesson at a table: it reads the lesson's step file, makes one step at a time, logs each step to the lobby,
/// filters the player's input, and ends after the last step, when the player leaves, or when the table's connection fails. Table code
/// asks <see cref="IsInTutorial"/> to switch its timers, hints and exits off, and calls <see cref="TriggerTutorial"/> when the player
/// has done what a step may wait for.
/// </summary>
public sealed partial class tutorialManager : Singleton<tutorialManager>, IMsg
{
    public const int NoTutorial = -1;
    public const int Gin13Tutorial = 0;
    public const int GinTutorial = 1;
    public const int Ry500Tutorial = 2;
    public const int MalayRyTutorial = 3;

    private const string GuideView = "noviceGuide_view";

    /// <summary>The lessons' names in their step files, by type. Only the 13-card lesson ships with this client.</summary>
    private static readonly string[] LessonNames = ["13Card", "Gin", "Ry500", "MalayRy"];

    private static readonly eMsg[] OwnMessages = [eMsg.eGetTutorialViwIns, eMsg.eGetGameViewIns];

    private bool mIsTutorial;

    /// <summary>The pause before the next step; null when none is pending.</summary>
    private Tween? _nextStep;

    private tutorialManager()
    {
    }

    /// <summary>The player has done something that the lesson's step may be waiting for.</summary>
    public event Action? Triggered;

    public tutorialItem? mCurTutorialItem { get; private set; }

    public List<GuideLocalData>? guideLocalDataItemList { get; private set; }

    public string? tutorialFilePath { get; private set; }

    public int mCurTutorialIndex { get; private set; } = -1;

    public noviceGuide_view? mTutorialView { get; private set; }

    /// <summary>Seconds between one step and the next, and of the text's coming and going.</summary>
    public float mTutorialItemAnimationTime { get; } = 0.5f;

    public int mTutorialType { get; set; } = NoTutorial;

    /// <summary>The button that the current step waits for. The table's buttons read and clear it.</summary>
    public Node? NormalClickEventButton { get; set; }

    /// <summary>In a lesson, a button works only while a step waits for one.</summary>
    public bool AllowsTap => !mIsTutorial || NormalClickEventButton is not null;

    /// <summary>The lobby's game type for the step log and the leave dialog: 2 for the 13-card lesson, 3 for any other.</summary>
    public int LogGameType => mTutorialType == Gin13Tutorial ? 2 : 3;

    public bool IsInTutorial() => mIsTutorial;

    /// <summary>Call it before entering the table, so that the session connects to the scripted server.</summary>
    public void MarkTutorialBegin() => mIsTutorial = true;

    /// <summary>Opens the overlay and starts the lesson of <see cref="mTutorialType"/>.</summary>
    public void InitData()
    {
        MsgMgr.Instance.Regist(OwnMessages, this);
        UIManager.Instance.OpenView(GuideView);
        if (StepFileOf(mTutorialType) is not { } path)
        {
            CustomDebug.LogError("新手引导配置类型错误");
            return;
        }

        tutorialFilePath = path;
        guideLocalDataItemList = ReadTutorialFile();
        mIsTutorial = true;
        TriggerTutorial();
    }

    /// <summary>Ends the current step and, after a pause, starts the next. Does nothing outside a lesson or during the pause.</summary>
    public void TriggerTutorial()
    {
        if (!mIsTutorial)
        {
            return;
        }

        Triggered?.Invoke();
        if (_nextStep is not null)
        {
            return;
        }

        if (mCurTutorialItem is not { } current)
        {
            BeginNextItem();
            return;
        }

        current.End();
        if (mIsTutorial)
        {
            _nextStep = Tween.After(mTutorialItemAnimationTime, () =>
            {
                _nextStep = null;
                BeginNextItem();
            });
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
        _nextStep?.Kill();
        _nextStep = null;
        UIManager.Instance.HideOrCloseView(GuideView, true, mTutorialView);
        mTutorialView = null;
        mCurTutorialItem?.Clear();
        EventListener.SetRespondEvent(null, null, guideEventType.none);
        MsgMgr.Instance.UnRegist(OwnMessages, this);
        mCurTutorialItem?.Unregister();
        mCurTutorialItem = null;
        mIsTutorial = false;
        mCurTutorialIndex = -1;
        if (mTutorialType == Gin13Tutorial)
        {
            Gin13Rummy.Instance.QuitGame();
        }

        mTutorialType = NoTutorial;
    }

    /// <summary>
    /// Lets only <paramref name="objects"/> take input of <paramref name="eventType"/>, and the overlay's own buttons. A screen that opens
    /// over the overlay, such as a notice from the server, is not the lesson's and works as ever, or the player could not close it.
    /// </summary>
    public void SetRespondEventTarget(List<Node> objects, guideEventType eventType)
    {
        List<Node> always = [];
        if (mTutorialView.IsAlive())
        {
            always.AddRange(
            [
                mTutorialView.GetLeaveBtn(), mTutorialView.GetTipsSureBtn(), mTutorialView.GetLeaveViewContinueBtn(),
                mTutorialView.GetLeaveViewEndBtn(), mTutorialView.GetNextStepBtn(),
            ]);
        }

        EventListener.SetRespondEvent(always, objects, eventType, mTutorialView.OrNull()?.Node);
    }

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        if (ms == eMsg.eGetTutorialViwIns && extra is noviceGuide_view view)
        {
            mTutorialView = view;
        }
        else if (ms == eMsg.eGetGameViewIns && mTutorialType == GinTutorial && extra is game_view table)
        {
            table.SetBottomIconActive(false);
        }

        return false;
    }

    /// <summary>For scripts.</summary>
    public void GetTutorialViewIns(noviceGuide_view view) => mTutorialView = view;

    /// <summary>For scripts: hides the table's chat, emoji and task buttons.</summary>
    public void GetGameViewIns(game_view gameView) => gameView.SetBottomIconActive(false);

    private void BeginNextItem()
    {
        mCurTutorialIndex++;
        if (GetTutorialItemData(mCurTutorialIndex) is not { } entry)
        {
            return;
        }

        mCurTutorialItem = null;
        if (tutorialItem.Create(entry, mTutorialView) is not { } item)
        {
            return;
        }

        item.Begin();
        GameLobby.Instance.SendNetMsg(
            eMsgId.CMD_C2S_ROLE_TUTORIAL_INFO_LOG, new TutorialLogs { gameType = LogGameType, step = mCurTutorialIndex + 1 });
        mCurTutorialItem = item;
    }
}
