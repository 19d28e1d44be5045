namespace poke;

/// <summary>
/// The screen of every 13-card table, for one round. It holds the widgets and routes the round's messages; the models that the
/// game's <see cref="IGameViewCreator"/> adds do most of the work.
/// </summary>
public sealed partial class game_view : UIBase, IMsg
{
    private static readonly eMsg[] mLisenMs_ =
    [
        eMsg.eFreshTurn, eMsg.eRivalDisCard, eMsg.eRivalPickCard, eMsg.eDiscardCard, eMsg.eDiscardAni, eMsg.ePickCard,
        eMsg.eForceDiscard, eMsg.eFreshCards, eMsg.eNotifyGameBegin, eMsg.eShowGameChatPop, eMsg.eGameChatInput, eMsg.eClearGameChat,
        eMsg.eEnterGameStageEnd, eMsg.eRefreshGameViewDialTaskState, eMsg.eDeclaringTime, eMsg.eGameOverCallback,
    ];

    private const string InnerDialView = "innerDial_view";

    private readonly List<IGameViewFunctionModel> mModelFunctions_ = [];
    private readonly List<IGameCenter> mGameCenters = [];
    private readonly Gin3DPosModel m3DPoses_ = new();
    private readonly GinTableModel mTable_ = new(Gin13Rummy.Instance);
    private readonly ShowPileAreaModel mShowPile_ = new(Gin13Rummy.Instance);

    private GameViewShowPopModel? mChatPop_;
    private Action? mWhenShown;
    private bool mSeen;
    private Node[] mHeadParents_ = [];

    /// <summary>
    /// A part of the rummy table that lives as long as the screen: the view creator lists it, the screen starts and closes it. A piece
    /// that must outlive the screen, or belongs to a table of systems, is a <see cref="SystemBase"/> instead.
    /// </summary>
    public interface IGameViewFunctionModel
    {
        /// <summary>Called once all models are in the list. Only those before this one have been started.</summary>
        void Init(game_view view);

        void Close();
    }

    /// <summary>The open table screen, if there is one.</summary>
    public static game_view? mIns { get; private set; }

    /// <summary>The seat widgets; the first is the player's own.</summary>
    public GameViewHeadInfo[] mHeadInfo { get; private set; } = [];

    /// <summary>Set once all models have been started.</summary>
    public IGameViewHead mGameHead { get; private set; } = null!;

    /// <inheritdoc cref="mGameHead"/>
    public IGroupCardFunc mCardGroupFunc { get; private set; } = null!;

    /// <inheritdoc cref="mGameHead"/>
    public IGameData mGameData_ { get; private set; } = null!;

    public override bool IsAutoDisable() => false;

    public override void OnCreate()
    {
        mIns = this;
        WrapButtons();
        GlobalData.Instance.AddOrFreshGlobalData(new Chip3dInfo());
        InitPointTxt();
        base.OnCreate();
        InitGiftBag();

        // Made ahead while the table answers the entry, the screen was some 8 ms of one frame, beside the stake chooser's going out.
        CreateLater(() => BuildModels(GameViewUtil.mGameViewCreator));
    }

    /// <summary>
    /// The screen may be made while the table still answers the entry (see <see cref="ITableGame.ScreenAhead"/>): it listens, takes the
    /// back key and tells the table that it is there once it is shown, when the table has seated everyone.
    /// </summary>
    protected override void OnFirstShow()
    {
        MsgMgr.Instance.Regist(mLisenMs_, this);
        AndroidBackInvoke.Regist(this);
        Array.ForEach(mHeadInfo, head => head.mEmojiPos.GetOrAdd<EmojiShow>());
        RefreshDialTasks();
        CardOperatorManager.StaticRelease();
        CardGroupManager.StaticRelease();
        MsgMgr.Instance.SendMsg(eMsg.eGameViewCreate);
        InitPrivateTable();
        InitChipLabel();
        InitDeclareBadge();
        TableRewards.Attach(this);
        mSeen = true;
        var whenShown = mWhenShown;
        mWhenShown = null;
        whenShown?.Invoke();
    }

    /// <summary>Runs once the screen has first been shown, at once if it has been: for a model whose clock starts with the sight.</summary>
    public void WhenShown(Action action)
    {
        if (mSeen)
        {
            action();
        }
        else
        {
            mWhenShown += action;
        }
    }

    public override void OnHide()
    {
        CardOperatorManager.StaticRelease();
        mCardGroupFunc?.DestoryAll();
    }

    public override void OnRelease()
    {
        foreach (var holder in firstView_tr.AllInChildren<IAni>().Concat(secondView_tr.AllInChildren<IAni>()))
        {
            holder.ClearAni();
        }

        base.OnRelease();
        MsgMgr.Instance.SendMsg(eMsg.eGameViewClose);
        mIns = null;
        MsgMgr.Instance.UnRegist(mLisenMs_, this);
        AndroidBackInvoke.Unregist(this);
        CloseOverlays();
        ReleasePlane();
        foreach (var model in mModelFunctions_)
        {
            Guard(model.Close);
        }

        OnHide();
        GinPokeCache.Instance.AddSingleCard2Cache();

        // The piles hold this screen's nodes.
        GlobalData.Instance.Forget(eGlobalData.eChipNumber);
    }

    public override void BackBefore() => AskToExit();

    /// <summary>The first model of that class or interface.</summary>
    public T? GetFunctionModel<T>()
        where T : class => mModelFunctions_.OfType<T>().FirstOrDefault();

    /// <summary>For a creator, while the screen is being made.</summary>
    public void AddGameViewFunction(IEnumerable<IGameViewFunctionModel> funcs) => mModelFunctions_.AddRange(funcs);

    public void ShowGameCenter(bool show) => mGameCenters.ForEach(show ? centre => centre.Show() : centre => centre.Hide());

    /// <summary>Closes whatever is open over the table.</summary>
    public void DisableTopUIs()
    {
        foreach (var view in (string[])[nameof(jiesuan_view), "gamechat_view", nameof(roleinfo_view_v2), "tutorial_view"])
        {
            UIManager.Instance.CloseView(view);
        }

        game_emoji.HideEmoji();
        CloseOverlays();
        TopEv_tr.Get<TransePress>()?.mFunc?.Invoke(new PointerEvent(), TopEv_tr);
    }

    /// <summary>Clears the piles and the buttons away for the end of the round.</summary>
    public void DisableAllTableThing()
    {
        foreach (var widget in (Node[])[pileCard_tr.Parent!, pileCard_tr, Table_tr, TableBtnRoot_tr, OutBtns_tr])
        {
            widget.SetScale(0);
        }

        mShowPile_.HideAni();
        EnableGinKikeInfo(false, KeepPoints, "");
    }

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        switch (ms)
        {
            case eMsg.eAndroidBack:
                return AskToExit();
            case eMsg.eEnterGameStageEnd:
                SplitView();
                break;
            case eMsg.eFreshTurn:
                FreshTurn();
                break;
            case eMsg.eRivalDisCard when mGameData_.GetRivalDiscardCard() is { } discard:
                mTable_.RivalDiscardCard(new GinPokeData(discard.card), discard.id);
                break;
            case eMsg.eRivalPickCard:
                mTable_.RivalPickCard();
                ShowRemainCards();
                break;
            case eMsg.ePickCard:
                PickCard();
                break;
            case eMsg.eDiscardAni:
                mTable_.SelfDiscardCard(mGameData_.GetDiscardCard());
                break;
            case eMsg.eDiscardCard:
                mCardGroupFunc.DiscardCard(new GinPokeData(mGameData_.GetDiscardCard()));
                break;
            case eMsg.eForceDiscard:
                ForceDiscardCard(mGameData_.GetForceDiscardCard());
                break;
            // Not read as a nullable number: the cast to one, a type of the framework's, left the whole handler out of the code
            // compiled ahead, and the first table compiled it in the frame that waits for rivals.
            case eMsg.eFreshCards:
                FreshPokes(extra is int card ? card : GinPokeUtil.NoCard);
                break;
            case eMsg.eNotifyGameBegin:
                Start_tr.Active = Invite_tr.Active = false;
                break;
            case eMsg.eShowGameChatPop when extra is gin.game.RoomChat chat:
                mChatPop_?.ShowPop(chat);
                break;
            case eMsg.eGameChatInput:
                ShowUnreadChats(ChatRedPoint.Instance.wordChat + ChatRedPoint.Instance.gameChat);
                break;
            case eMsg.eClearGameChat:
                ShowUnreadChats(0);
                break;
            case eMsg.eRefreshGameViewDialTaskState:
                RefreshDialTasks();
                break;
            case eMsg.eDeclaringTime or eMsg.eGameOverCallback:
                jiesuan_view.mIns?.TellOwnTurn(false);
                break;
        }

        return false;
    }

    /// <returns>False in the tutorial, which cannot be left this way.</returns>
    private static bool AskToExit()
    {
        if (tutorialManager.Instance.IsInTutorial())
        {
            return false;
        }

        MsgMgr.Instance.SendMsg(eMsg.eClickExitGame);
        return true;
    }

    /// <summary>Closes the task wheel and the store that the table's buttons open over it.</summary>
    private static void CloseOverlays()
    {
        TableRewards.Close();
        UIManager.Existing?.CloseView(InnerDialView);
        if (innerStore_view.IsOpen)
        {
            innerStore_view.Instance.Close();
        }
    }

    private void BuildModels(IGameViewCreator creator)
    {
        mHeadParents_ = [Head0_tr, Head1_tr, Head2_tr, Head3_tr, Head4_tr, Head5_tr];
        mHeadInfo = creator.CreateHead(mHeadParents_);
        AddGameViewFunction([m3DPoses_, mTable_, mShowPile_, new GinKnockTable(), new NetStateModel()]);
        creator.Init(this);
        foreach (var model in mModelFunctions_)
        {
            model.Init(this);
            if (model is IGameCenter centre)
            {
                mGameCenters.Add(centre);
            }
        }

        mGameHead = GetFunctionModel<IGameViewHead>()!;
        mChatPop_ = GetFunctionModel<GameViewShowPopModel>();
        mGameData_ = GlobalData.GetData<IGameData>(eGlobalData.eGameData)!;
        mCardGroupFunc = GetFunctionModel<IGroupCardFunc>()!;
    }

    private void FreshTurn()
    {
        mGameHead.DisableAllHeadTimerAndOverTimeAudio();
        if (mGameData_.GetTurnData() is not { } turn)
        {
            return;
        }

        var own = RoleInfo.Instance.isSelfId(turn.id);
        if (own)
        {
            AnnounceOwnTurn();
        }
        else
        {
            mShowPile_.HideAni();
        }

        // A player reading the last round's results would not see the table: the list tells them while the turn lasts.
        jiesuan_view.mIns?.TellOwnTurn(own);

        if (mGameHead.GetHeadInfoById(turn.id) is not { } head)
        {
            CustomDebug.LogError($"当前没有这个人:{turn.id}");
            return;
        }

        head.ShowTime(mGameData_.GetTurnTime());
        mTable_.CheckTableFirstCard(turn.upCard);
        ShowRemainCards();
    }

    private static void AnnounceOwnTurn()
    {
        AudioMgr.Instance.PlayOneShot(SoundId.YourTurn);
        SystemSetting.Instance.VibrateIfOn();
    }
}
