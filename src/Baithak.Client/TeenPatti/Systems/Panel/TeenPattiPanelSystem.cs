/*
 * Turns the table's messages into redraws of the betting panel. HandleMsgSub chooses the refreshes
 * for each message, and these read the shared TeenPattiData and write the view from it, so
 * repeating one gives the same picture. Button looks are worked out by TeenPattiButtonStates at
 * each refresh, while the wrappers that carry them stay in fields until InitBtnUI replaces them.
 * Two flags on the shared panel steer the compare: mIsInThanCard marks one that the player has
 * asked for, mIsSelThanCard opens the box that answers another's. Most refreshes return early when
 * there is no hand or no view.
 */
namespace poke;

/// <summary>
/// The own betting panel: which of its three areas shows, which action buttons are grey and what they say, the stake of the next
/// bet, the table's limits, the blink of a balance running low and the sound of the own hand's category. It sends nothing.
/// </summary>
public sealed partial class TeenPattiPanelSystem : SystemBase
{
    private const string GreySprite = "Assets/client_res/ui_atlas/lobby/btn_grey.asset";
    private const string ShowSprite = "Assets/client_res/ui_atlas/teenpatti/btn_show.asset";
    private const string BetSprite = "Assets/client_res/ui_atlas/cards/btn_sort.asset";
    private const string PackSprite = "Assets/client_res/ui_atlas/cards/btn_group.asset";

    /// <summary>
    /// Heard passes this list to the base class, so a case added to HandleMsgSub needs its message
    /// here too.
    /// </summary>
    private static readonly eMsg[] mMs_ =
    [
        eMsg.eFreshTurn, eMsg.eTP2DiscardPack, eMsg.eTPRefOpBtnState, eMsg.eTP2MakeBet, eMsg.eTPOpBet, eMsg.eFreshUI, eMsg.eFreshPlayer,
        eMsg.eFreshHeadResult, eMsg.eGameBegin, eMsg.ePlayStage, eMsg.eTP2SeeCard, eMsg.eGameEnter, eMsg.eTPSetYouThanCard,
        eMsg.eTPAffirmThanCard, eMsg.eTPClickThanCardAffirm,
    ];

    /// <summary>
    /// Looked up once, when the system is constructed, for the game type chosen at that moment. It
    /// is null when the lobby has no such table, and InitPlaninfo then falls back to an ante of 0.
    /// </summary>
    private readonly gin.role.GameChipsControl? _gameColInfo = ChipsDataInit();

    /// <summary>
    /// Each wrapper is tied to a node of one view. The refreshes create a missing one on first use,
    /// and InitBtnUI replaces all five.
    /// </summary>
    private ButtonWarp? ThanCardBtn;
    private ButtonWarp? BetBtn;
    private ButtonWarp? SubBtn;
    private ButtonWarp? AddBtn;
    private ButtonWarp? PackBtn;

    /// <summary>
    /// Looked up at each use and not kept, so a handler works on whichever hand is current at that
    /// moment; OnStage relies on this.
    /// </summary>
    private static TeenPattiData? Data => TeenPattiDataUtil.mData;

    protected override ReadOnlySpan<eMsg> Heard => mMs_;

    public override void UnRegistMsg()
    {
        base.UnRegistMsg();
        // The blink loops without end, so it has to be stopped along with the system.
        StopTwinkle();
    }

    public override bool HandleMsgSub(int sender, eMsg ms, object? extra)
    {
        switch (ms)
        {
            // ResetOpState comes after RefOpPlanState because it clears the compare flag and then
            // draws the buttons again without it.
            case eMsg.eFreshTurn:
                RefOpBtnIsClick();
                RefOpPlanState();
                ResetOpState();
                RefBetTips();
                break;
            case eMsg.eFreshPlayer:
            case eMsg.eTPRefOpBtnState:
                RefOpPlanState();
                break;
            case eMsg.eTP2DiscardPack:
            case eMsg.eFreshHeadResult:
            case eMsg.eGameBegin:
                RefOpPlanState();
                RefBetTips();
                break;
            case eMsg.eTP2SeeCard:
                RefBetBtnState();
                RefBetTips();
                break;
            case eMsg.eTP2MakeBet:
            case eMsg.eFreshUI:
                RefGoldShow();
                RefBetTips();
                break;
            case eMsg.eTPOpBet:
                RefGoldShow();
                break;
            case eMsg.eTPSetYouThanCard:
                RefPanelDiscardPack();
                break;
            // The box closes as soon as the player answers; the net system hears the same message
            // and sends the answer.
            case eMsg.eTPAffirmThanCard:
                ResetSelThanCard();
                break;
            // The net system posts this right after its compare request. While the flag is set it
            // sends no bet, no pack and no second compare; ResetOpState clears it when the turn is
            // refreshed.
            case eMsg.eTPClickThanCardAffirm when Data is { } data:
                data.mPanel.mIsInThanCard = true;
                RefOpBtnState();
                break;
            case eMsg.ePlayStage:
                // A payload of another type becomes null, and OnStage then only closes the answer
                // box.
                OnStage(extra as eTeenPattiStage?);
                break;
            case eMsg.eGameEnter:
                InitPlaninfo();
                RefOpBtnState();
                // Comes last because InitPlaninfo reaches RefPanelDiscardPack, which may show the
                // action buttons; on entry the limits are to show.
                SetPaneState(false);
                break;
        }

        return false;
    }

    private static gin.role.GameChipsControl? ChipsDataInit() =>
        GameLobby.Instance.GetGameChipsDataCarry(GameLobby.Instance.mCurChooseGameType, out var table) ? table : null;

    /// <summary>
    /// The previous hand's panel hears the stage request that ended its hand after the next hand has been built, and so sets the
    /// next hand's stake and limits.
    /// </summary>
    private void OnStage(eTeenPattiStage? stage)
    {
        if (stage == eTeenPattiStage.eBack2Lobby)
        {
            ResetPlanInfo();
        }
        else if (stage == eTeenPattiStage.eNextRoundReady)
        {
            InitPlaninfo();
        }

        // Runs for every stage, so an answer box left open does not outlast a change of stage.
        ResetSelThanCard();
    }

    private void RefOpPlanState()
    {
        RefBetBtnState();
        RefPanelDiscardPack();
        RefOpBtnState();
        RefGoldShow();
        RefOpBtnIsClick();
        // Writes the limits of the dealt boot, and does nothing before a deal.
        RefPlaninfo();
    }

    private void RefOpBtnState()
    {
        RefShowBtnIsClick();
        RefBetBtnIsClick();
        RefPackBtnIsClick();
        RefOpBtnIsClick();
    }

    private void ResetOpState()
    {
        if (Data is { } data)
        {
            data.mPanel.mIsInThanCard = false;
        }

        RefOpBtnState();
        ResetSelThanCard();
    }

    private void ResetPlanInfo()
    {
        if (Data is not { } data)
        {
            return;
        }

        data.mPanel.ResetPanelData();
        RefPlaninfo();
    }

    /// <summary>The side show's answer box, the action buttons on the own turn, or else the table's limits.</summary>
    private void RefPanelDiscardPack()
    {
        if (Data is not { mView: { } view } data || !TeenPattiView.Exists)
        {
            return;
        }

        var panel = data.mPanel;
        // The answer box goes before the turn: while it is open, both other areas are hidden.
        if (panel.mIsSelThanCard)
        {
            (view.operatorNode_tr.Active, view.infoShowAreaNode_tr.Active, view.affirmThanCard_tr.Active) = (false, false, true);
        }
        else
        {
            // The buttons need all three: not packed, hand not ended, own turn. A packed player on
            // his own turn gets !(true), which is false, and sees the limits. The answer box is
            // not hidden here; ResetSelThanCard does that.
            SetPaneState(!(panel.mIsPack || panel.mIsGameEnd || !data.mTurn.mIsMyTurn));
        }
    }

    private void SetPaneState(bool operating)
    {
        if (Data?.mView is { } view && TeenPattiView.Exists)
        {
            (view.operatorNode_tr.Active, view.infoShowAreaNode_tr.Active) = (operating, !operating);
        }
    }

    private void ResetSelThanCard()
    {
        if (Data is not { } data)
        {
            return;
        }

        // Cleared before RefPanelDiscardPack, which would otherwise open the box again, and
        // cleared even when there is no view to redraw.
        data.mPanel.mIsSelThanCard = false;
        if (data.mView is { } view && TeenPattiView.Exists)
        {
            view.affirmThanCard_tr.Active = false;
            RefPanelDiscardPack();
        }
    }

    private TeenPattiButtonStates? States() =>
        Data is { } data ? TeenPattiButtonStates.Of(data, TeenPattiStakes.IsMaxChaal(data)) : null;

    private void RefShowBtnIsClick()
    {
        if (States() is not { } states || Data?.mView is not { } view || !TeenPattiView.Exists)
        {
            return;
        }

        ThanCardBtn ??= Wrap(view.btnShow_tr);
        SetLook(ThanCardBtn, states.Show, ShowSprite);
        view.btnShow_txt.Text = Localization.GetStr(states.ShowKey);
    }

    private void RefBetBtnIsClick()
    {
        if (States() is { } states && Data?.mView is { } view && TeenPattiView.Exists)
        {
            SetLook(BetBtn ??= Wrap(view.BtnBlind_tr), states.Bet, BetSprite);
        }
    }

    private void RefPackBtnIsClick()
    {
        if (States() is { } states && Data?.mView is { } view && TeenPattiView.Exists)
        {
            SetLook(PackBtn ??= Wrap(view.BtnPack_tr), states.Pack, PackSprite);
        }
    }

    private void RefOpBtnIsClick()
    {
        if (States() is not { } states || Data?.mView is not { } view || !TeenPattiView.Exists)
        {
            return;
        }

        (AddBtn ??= Wrap(view.btnAdd_tr)).SetBtnState(states.Plus ? eBtnState.eNormal : eBtnState.eDisable);
        (SubBtn ??= Wrap(view.btnReduce_tr)).SetBtnState(states.Minus ? eBtnState.eNormal : eBtnState.eDisable);
    }

    /// <summary>The bet button's word, and the sound of the own hand's category, which every refresh plays again.</summary>
    private void RefBetBtnState()
    {
        if (Data is not { mView: { } view } data || !TeenPattiView.Exists)
        {
            return;
        }

        // Only the word is taken from these states, so the chaal limit is not looked up and false
        // is passed for it.
        view.BtnBlind_label_txt.Text = Localization.GetStr(TeenPattiButtonStates.Of(data, atMaxChaal: false).BetKey);
        TeenPattiHandSound.Play(data.mPlayers.GetPlayerById(data.mSelfId)?.mGrpEnum);
    }

    /// <summary>Greys the button or gives it back its own picture. The button still takes taps: its handler decides.</summary>
    private static void SetLook(ButtonWarp button, bool enabled, string sprite)
    {
        button.SetBtnState(enabled ? eBtnState.eNormal : eBtnState.eDisable);
        // A button without an image of its own only changes state.
        if (button.mOb.Get<Image>() is { } image)
        {
            image.Picture = AssetManager.Load<Picture>(enabled ? sprite : GreySprite);
        }
    }

    private static ButtonWarp Wrap(Node button)
    {
        var wrap = new ButtonWarp(button) { mAudioKey = SoundId.Tap };
        // Plus and minus never pass through SetLook, so this effect is what greys them.
        wrap.SetStateEffect(state => UIRenderUtil.Instance.GrayAll(button, state == eBtnState.eDisable));
        return wrap;
    }

    /// <summary>
    /// Assigns outright where the refreshes use ??=, so wrappers of an earlier view are dropped.
    /// </summary>
    private void InitBtnUI()
    {
        if (Data?.mView is { } view)
        {
            (ThanCardBtn, BetBtn, SubBtn, AddBtn, PackBtn) =
                (Wrap(view.btnShow_tr), Wrap(view.BtnBlind_tr), Wrap(view.btnReduce_tr), Wrap(view.btnAdd_tr), Wrap(view.BtnPack_tr));
        }
    }
}
