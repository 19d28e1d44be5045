/*
 * Turns table messages into calls on the refresh modules, which it finds by id in a set made on
 * first use. It also hides the see buttons when a single game ends and shows who is in
 * trusteeship. Clearing old data disposes the set and lets it go, so the next use builds modules
 * that read the data and nodes of that moment. Unregistering disposes the modules but keeps the
 * set.
 */
namespace poke;

/// <summary>Runs the refresh module that a <see cref="eMsg.eFreshUI"/> or <see cref="eMsg.eForceFreshUI"/> names.</summary>
public sealed class TeenPattiUIFreshSystem : SystemBase
{
    private static readonly eMsg[] eMsgs =
    [
        eMsg.eFreshUI, eMsg.eForceFreshUI, eMsg.eClearOldData, eMsg.eGameBegin, eMsg.eTPSingleGameEnd, eMsg.eRefTrusteeshipState,
    ];

    private TeenPattiFuncUi? _module;

    /// <summary>Made on first use, when the screen exists.</summary>
    public TeenPattiFuncUi mModual => _module ??= new TeenPattiFuncUi();

    protected override ReadOnlySpan<eMsg> Heard => eMsgs;

    /// <summary>At the end of the hand the modules drop their effects, whose callbacks would reach the next hand.</summary>
    public override void UnRegistMsg()
    {
        base.UnRegistMsg();
        DisposeInfo();
    }

    public override bool HandleMsgSub(int sender, eMsg ms, object? extra)
    {
        switch (ms)
        {
            case eMsg.eFreshUI when Id(extra) is { } id:
                mModual.GetUiModule(id)?.Fresh();
                break;
            case eMsg.eForceFreshUI when Id(extra) is { } id:
                mModual.GetUiModule(id)?.ForceFresh();
                break;
            case eMsg.eTPSingleGameEnd:
                TeenPattiDataUtil.mData?.mView?.ResetSeeBtn();
                break;
            case eMsg.eRefTrusteeshipState:
                RefTrusteeshipState(extra as gin.game.S2CChangeTrusteeShip);
                break;
            case eMsg.eClearOldData:
                ClrOldData();
                break;
        }

        return false;
    }

    /// <summary>
    /// A boxed enum does not match the int pattern, so each form needs its own arm. Anything else
    /// gives null, and the message is passed over.
    /// </summary>
    private static int? Id(object? extra) => extra switch
    {
        eTeenPattiUI id => (int)id,
        int id => id,
        _ => null,
    };

    private static void RefTrusteeshipState(gin.game.S2CChangeTrusteeShip? msg)
    {
        if (msg is null || TeenPattiDataUtil.mData is not { } data)
        {
            return;
        }

        // The own mark belongs to the table, another player's to that seat's head. An unknown
        // player gives position -1, and without a mark nothing is set.
        var mark = RoleInfo.Instance.isSelfId(msg.roleId)
            ? data.mView?.trusteeship_tr
            : data.GetHeadUiByPos(data.mPlayers.GetPlayerById(msg.roleId)?.mPos ?? -1)?.UiOb.Find("robot");
        mark?.Active = msg.state;
    }

    private void ClrOldData()
    {
        // The modules must be disposed while _module still refers to them.
        DisposeInfo();
        _module = null;
        if (TeenPattiDataUtil.mData is { } data)
        {
            data.mPanel.ResetPanelData();
            data.mTurn.ResetTurn();
        }
    }

    private void DisposeInfo()
    {
        // Making the set has effects of its own: the constructors put the pot's counter to 0 and
        // empty the banner's bars. With neither a set nor a screen, the loop below runs zero
        // times.
        if (_module is null && TeenPattiView.Exists)
        {
            _ = mModual;
        }

        for (var id = 0; id < (_module?.GetUiModuleEleCount() ?? 0); id++)
        {
            _module!.GetUiModule(id)?.Dispose();
        }
    }
}
