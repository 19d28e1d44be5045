/*
 * Connects taps on the table's controls to their actions. Init stores the view first, since the
 * steps after it read mGameView_, and then runs RegistBtnEvent, RefOlRewardsState and SetBtnText,
 * which subclasses fill in or extend. Plain buttons go through Bind or BindScreen, while the two
 * piles go through BindPile, which drops quick repeats and hands the current turn to the pick
 * handler. That handler caches the chosen card in the table's data and announces the tap with
 * ePickCardClick; nothing is sent to the server here.
 */
namespace poke;

/// <summary>Wires the controls that every rummy table has: the two piles, the menus and the buttons around the edge.</summary>
public abstract class GinBtnsListenerBase : game_view.IGameViewFunctionModel
{
    /// <summary>
    /// The least time between two taps on one pile, in the units of Time.Real. A gap of exactly 0.4
    /// is still too short.
    /// </summary>
    private const double PileTapGap = 0.4;

    protected game_view mGameView_ { get; private set; } = null!;

    public virtual void Init(game_view view)
    {
        mGameView_ = view;
        RegistBtnEvent();
        RefOlRewardsState();
        SetBtnText();
    }

    public virtual void Close()
    {
    }

    public static void InBoxBtnClick() => ComingSoon.TryOpen(ViewNames.Mail);

    protected virtual void RegistBtnEvent()
    {
        var view = mGameView_;
        registSoundAndVib();
        BindScreen(view.emojiBtn_tr, nameof(gamechat_view_v1), GeneralDataPoint.Emoji);
        Bind(view.chatBtn_tr, ChatBtnClick);
        Bind(view.btnBack_tr, Exit2LobbyClick);
        BindScreen(view.dial_tr, "innerDial_view");
        Bind(view.resultBtn_tr, AdvertResult);
        // The store action is handed over instead of bound here, because the menu logic has to
        // close its open panels before the store opens.
        TopWindowLogic.Wire(view, BuyGoldBtnClick);
        BindPile(view.throwTouch_tr, preClickTime: 0, ThrowCardClick);
        // The start value stands for an earlier tap. With -1 a tap counts even at clock 0, since 0
        // - (-1) is above 0.4, whereas the 0 given to the discard pile ignores taps until the
        // clock has passed 0.4.
        BindPile(view.pileCard_tr, preClickTime: -1, PileCardClick);
        MaskFunc();
    }

    protected virtual void RefOlRewardsState()
    {
    }

    protected virtual void Exit2LobbyClick()
    {
        GameLobby.Instance.ReportUse(GeneralDataPoint.Exit);
        MsgMgr.Instance.SendMsg(eMsg.eClickExitGame);
    }

    protected abstract void SetBtnText();

    /// <summary>Gives one of the screen's own buttons its action.</summary>
    protected void Bind(Node button, Action action) => mGameView_.getButton(button)!.SetClickFunc(action);

    /// <summary>Makes one of the screen's own buttons open another screen, and marks it if this build has no such screen.</summary>
    protected void BindScreen(Node button, string screen, GeneralDataPoint? statistic = null)
    {
        // The mark is set once, at wiring time; the tap itself goes through TryOpen.
        ComingSoon.Mark(button, !UIManager.HasView(screen));
        Bind(button, () =>
        {
            if (statistic is { } control)
            {
                GameLobby.Instance.ReportUse(control);
            }

            ComingSoon.TryOpen(screen);
        });
    }

    private static void ChatBtnClick()
    {
        GameLobby.Instance.ReportUse(GeneralDataPoint.Chat);
        // The chat opens from the callback given to ShowChatWarm, so that step stands between the
        // tap and the chat.
        ComingSoon.Try(ViewNames.LobbyChat, () => chat_warm_view.ShowChatWarm(() =>
        {
            UIManager.Instance.OpenView(ViewNames.LobbyChat, false, false);
            CustomDebug.Log("world chat");
        }));
    }

    private static void BuyGoldBtnClick()
    {
        GameLobby.Instance.ReportUse(GeneralDataPoint.Store_Inner);
        innerStore_view.Instance.Open(innerStore_view.InnerShopType.Gold);
    }

    private static void AdvertResult()
    {
        // Without a stored result there is nothing to show, so the player gets a tip instead.
        if (Gin13Rummy.Instance.mGameOverData is { } over)
        {
            jiesuan_view.OpenView(new(mShowTitle: false, mNeedAni: false, mCloseDestory: true, over));
        }
        else
        {
            TipsMessage.OpenKey("TIPS_PJ_021");
        }
    }

    private static void PileCardClick(IGameData table, gin.game.Turn turn)
    {
        // The card is cached before the message goes out, so that a handler of the message can
        // already read the choice.
        table.SetCachePickCard(pickCardType.mPile, turn.pileCard);
        MsgMgr.Instance.SendMsg(eMsg.ePickCardClick, pickCardType.mPile);
    }

    private static void ThrowCardClick(IGameData table, gin.game.Turn turn)
    {
        // A discarded joker may not be taken, so the tap draws from the closed pile instead.
        var (pile, card) = new GinPokeData(turn.upCard).mIsJoker
            ? (pickCardType.mPile, turn.pileCard)
            : (pickCardType.mDiscardPile, turn.upCard);
        table.SetCachePickCard(pile, card);
        MsgMgr.Instance.SendMsg(eMsg.ePickCardClick, pickCardType.mDiscardPile);
    }

    /// <summary>Of a run of quick taps only the first counts, however long the run is.</summary>
    private void BindPile(Node pile, double preClickTime, Action<IGameData, gin.game.Turn> pick)
    {
        // The lambda captures the preClickTime parameter, so each pile keeps its own time of the
        // last tap and a tap on one does not block the other.
        EventListener.get(pile).onClick = (_, _) =>
        {
            if (Time.Real - preClickTime > PileTapGap)
            {
                // With no turn to act on, the tap is dropped and its time is not stored, so it
                // does not hold back the next one.
                if (mGameView_.mGameData_?.GetTurnData() is not { } turn)
                {
                    return;
                }

                pick(mGameView_.mGameData_, turn);
            }

            // The time is stored for refused taps too, which is what stretches the block over a
            // whole run. Of taps at 1.0, 1.3 and 1.6 only the first picks, and the next must come
            // after 2.0.
            preClickTime = Time.Real;
        };
    }

    private void registSoundAndVib()
    {
        var settings = SystemSetting.Instance;
        mGameView_.switchSound_tr.Add<SwitchBtn>()
            .Init(() => settings.Sound, on => settings.Sound = on, GeneralDataPoint.Sounds, SoundId.None);
        mGameView_.switchVib_tr.Add<SwitchBtn>().Init(() => settings.Vibration, on => settings.Vibration = on, GeneralDataPoint.Vibration);
    }

    private void MaskFunc()
    {
        // RefOlRewardsState runs after this in Init, so an override of it can still bring the gift
        // box back.
        mGameView_.Ol_rewards_tr.Active = false;
        mGameView_.BtnStore_tr.Active = true;
    }
}
