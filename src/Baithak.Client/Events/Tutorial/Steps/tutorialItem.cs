namespace poke;

/// <summary>
/// One step of a lesson, from its beginning until the next one begins. It waits for its trigger, then shows its text and dims the
/// screen but for what it keeps bright; at its end it undims, finishes the lesson if it was the last step, lets a waiting table stage
/// go on and posts its own message. Whether the player did the right thing is for the table code that calls
/// <see cref="tutorialManager.TriggerTutorial"/> to judge.
/// </summary>
public class tutorialItem(GuideLocalData itemData, noviceGuide_view? noviceGuideView) : IMsg
{
    public GuideLocalData itemData { get; } = itemData;

    public noviceGuide_view? noviceGuideView { get; } = noviceGuideView;

    /// <summary>What stays bright while the screen is dimmed.</summary>
    public List<Node> operObjList { get; } = [];

    public bool isEnd { get; private set; }

    protected static tutorialManager Driver => tutorialManager.Instance;

    private eMsg? Trigger => itemData.trigger_type switch
    {
        guideTriggerType.MessageTrigger => eMsg.eRefreshTutorial,
        guideTriggerType.LocalTrigger => eMsg.eTutorialTriggerFromLocal,
        _ => null,
    };

    /// <summary>The step of the record's kind; null for a kind that this client does not play.</summary>
    public static tutorialItem? Create(GuideLocalData data, noviceGuide_view? view) => data.guide_type switch
    {
        guideType.NoOperator => new tutorialNoOperatorItem(data, view),
        guideType.ButtonClick => new tutorialNormalClickItem(data, view),
        guideType.PickCard_DiscardPile => new tutorialPickCard_DiscardPileItem(data, view),
        guideType.PickCard_NormalPile => new tutorialPickCard_NormalPile(data, view),
        guideType.MoveCard => new tutorialMoveCardItem(data, view),
        guideType.GroupCards => new tutorialGroupCardsItem(data, view),
        guideType.PokeCard => new tutorialPokeCardItem(data, view),
        _ => null,
    };

    /// <summary>The card object on the table of a step file's card string, or null.</summary>
    public static Node? FindCard(string? card)
    {
        if (Driver.mTutorialType == tutorialManager.MalayRyTutorial || Driver.ParseCardString(card) is not { } data
            || !GinPokeMono.IsContainCard(data))
        {
            return null;
        }

        return GinPokeMono.GetSingleCard(data).Node;
    }

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        if (ms == Trigger && !isEnd)
        {
            Keep();
        }

        return false;
    }

    public virtual void Begin()
    {
        if (itemData.isNeedMask)
        {
            CollectBrightObjects();
        }

        switch (itemData.trigger_type)
        {
            case guideTriggerType.AutoTrigger:
                Keep();
                break;
            case guideTriggerType.MessageTrigger:
                MsgMgr.Instance.Regist(eMsg.eRefreshTutorial, this);
                if (itemData.isNeedSendMsg)
                {
                    AskForNextMove();
                }

                break;
            case guideTriggerType.LocalTrigger:
                MsgMgr.Instance.Regist(eMsg.eTutorialTriggerFromLocal, this);
                break;
        }

        isEnd = false;
    }

    /// <summary>Shows the step.</summary>
    public virtual void Keep()
    {
        if (itemData.isNeedMask)
        {
            MsgMgr.Instance.SendMsg(eMsg.eUIBacking, true);
            operObjList.ForEach(node => UIRenderUtil.Instance.HighLightAll(node, true));
        }

        noviceGuideView?.ShowTips(itemData, Driver.mTutorialItemAnimationTime);
        Unregister();
    }

    public virtual void End()
    {
        Unregister();
        if (itemData.isNeedMask)
        {
            Undim();
        }

        noviceGuideView?.HideTips(itemData, Driver.mTutorialItemAnimationTime);
        if (Driver.IsLastTutorialItem(itemData))
        {
            SendCompletion();
            Driver.ReleaseInsData();
        }

        if (itemData.trigger_type == guideTriggerType.LocalTrigger)
        {
            MsgMgr.Instance.SendMsg(eMsg.eTutorialTriggerToLocal, this);
        }

        if (itemData.isNeedThrowMsg && ParseMessage(itemData.localMsgId) is { } message)
        {
            MsgMgr.Instance.SendMsg(message);
        }

        isEnd = true;
    }

    /// <summary>The lesson is being released with this step current: only the dimming is undone.</summary>
    public void Clear()
    {
        if (!isEnd && itemData.isNeedMask)
        {
            Undim();
        }
    }

    /// <summary>For scripts: shows the step again.</summary>
    public void TutorialUpdate() => Keep();

    internal void Unregister()
    {
        MsgMgr.Instance.UnRegist(eMsg.eRefreshTutorial, this);
        MsgMgr.Instance.UnRegist(eMsg.eTutorialTriggerFromLocal, this);
    }

    private static eMsg? ParseMessage(string? name) => Enum.TryParse<eMsg>(name, ignoreCase: false, out var ms) ? ms : null;

    private static void SendCompletion()
    {
        int? gameType = Driver.mTutorialType switch
        {
            tutorialManager.Gin13Tutorial => 2,
            tutorialManager.GinTutorial => 3,
            tutorialManager.Ry500Tutorial => 4,
            _ => null,
        };
        if (gameType is { } type)
        {
            GameLobby.Instance.SendNetMsg(
                eMsgId.CMD_C2S_ROLE_BEGINNER_OVER, new gin.role.BeginnerOver { gameType = type, buttonClick = noviceGuide_view.Completed });
        }
    }

    private static void AskForNextMove()
    {
        switch (Driver.mTutorialType)
        {
            case tutorialManager.Gin13Tutorial:
                Gin13Rummy.Instance.SendNetMsg(eMsgId.CMD_C2S_TUTORIAL_STEP, new gin.common.EmptyMessage());
                break;
            case tutorialManager.Ry500Tutorial or tutorialManager.MalayRyTutorial:
                MsgMgr.Instance.SendMsg(eMsg.eGameNetMsgSend, new NetMsg((int)eMsgId.CMD_C2S_TUTORIAL_STEP, new gin.common.EmptyMessage()));
                break;
            default:
                CustomDebug.LogError("新手引导类型错误");
                break;
        }
    }

    private void CollectBrightObjects()
    {
        foreach (var entry in itemData.highLightObjList ?? [])
        {
            var found = itemData.isCardHighLightObj ? FindCard(entry) : ScenePath.Find(entry);
            if (found is null)
            {
                CustomDebug.LogError(itemData.isCardHighLightObj ? "the card is not find !!!" : "the obj is not find !!!");
            }
            else
            {
                operObjList.Add(found);
            }
        }
    }

    private void Undim()
    {
        MsgMgr.Instance.SendMsg(eMsg.eUIBacking, false);
        operObjList.ForEach(node => UIRenderUtil.Instance.HighLightAll(node, false));
    }
}
