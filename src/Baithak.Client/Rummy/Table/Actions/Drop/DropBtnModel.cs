/*
 * Drives the Drop button from table messages and turns its taps into requests. Init builds the
 * button hidden; after that OnMessage redraws it on turns, picks and drop replies, and hides it on
 * the other messages it listens to. The drop state is read afresh from the session at each redraw,
 * so a tap changes nothing on screen until the session's data does. The confirmation window shares
 * RequestDrop with the tap handler.
 */
using gin.game;
using static poke.DropButton;

namespace poke;

/// <summary>Keeps the Drop button in step with the turns, and gives up the round when it is tapped.</summary>
public class DropBtnModel(Gin13Rummy session) : TableModel(session)
{
    private DropButton mDropBtn = null!;

    protected override eMsg[] Messages { get; } =
    [
        eMsg.eGameViewCreate, eMsg.eThrowCardEffect, eMsg.eGameDeclarCallBack, eMsg.eDrop, eMsg.ePickCard, eMsg.eFreshTurn,
        eMsg.eDeclaringTime,
    ];

    /// <summary>
    /// Without drop data the state counts as eNormal. Otherwise the number is cast by position: 0
    /// is eNormal, 1 eDropped and 2 eWillDrop, so the order of the enum must not change.
    /// </summary>
    private eDropState State => (eDropState?)Session.mDropData?.dropState ?? eDropState.eNormal;

    /// <summary>Asks the server to drop the player, or to forget a drop that it is holding for their turn.</summary>
    public static void RequestDrop(Gin13Rummy session)
    {
        if (session.mSelfPlayer is { } self)
        {
            session.SendNetMsg(eMsgId.CMD_C2S_GAME_DROP_CUR_ROUND, new DropCurRound { id = self.RoleId });
        }
    }

    public override void Init(game_view view)
    {
        mDropBtn = new DropButton(view.Drop_tr);
        mDropBtn.SetClickFunc(DropBtnClick);
        // Passing eDropped is the way to start hidden, because FreshInfo disables the button in
        // that state.
        mDropBtn.FreshInfo(eDropState.eDropped, showToggle: false, isPickCard: false);
        base.Init(view);
    }

    protected override void OnMessage(eMsg ms, object? extra)
    {
        // Watchers and players without a seat have nothing to drop, so the button stays as Init
        // left it.
        if (Session.mSelfPlayer is null || Session.isWatcher())
        {
            return;
        }

        switch (ms)
        {
            case eMsg.eFreshTurn or eMsg.eDrop:
                FreshDropState();
                break;
            case eMsg.ePickCard:
                Fresh(showToggle: true);
                break;
            default:
                mDropBtn.SetBtnState(eBtnState.eDisable);
                break;
        }
    }

    protected virtual void DropBtnClick()
    {
        // A waiting drop is taken back by sending the same request again, which needs no question.
        // The don't-ask preference skips the window as well.
        if (State == eDropState.eWillDrop || Prefs.HasKey(dropTipsWindow_view.DontAskKey))
        {
            RequestDrop(Session);
        }
        else
        {
            UIManager.Instance.OpenView(nameof(dropTipsWindow_view));
        }
    }

    private void FreshDropState()
    {
        // The box is left out only when it is the player's own turn and isTurnPickCard is false.
        Fresh(showToggle: Session.isTurnPickCard || !Session.mIsMyTurn);
        if (Session.isDroped())
        {
            mView.HideHandCard(false);
        }
    }

    private void Fresh(bool showToggle) => mDropBtn.FreshInfo(State, showToggle, Session.mPickCardCound > 0);
}
