/*
 * Reacts to declarations by stopping the countdown of those who have declared. The player's own
 * callback checks all seats, while a rival's message checks just the seat it names.
 */
namespace poke;

/// <summary>Ends the hand's display for those who have declared. Nothing goes on the felt at a pool table.</summary>
public sealed class PoolDropDeclareShow(Gin13Rummy session) : TableModel(session)
{
    private IGameViewHead? mHead_;

    protected override eMsg[] Messages { get; } =
        [eMsg.ePlayerLevelGame, eMsg.ePlayerDroped, eMsg.eRivalDeclared, eMsg.eGameDeclarCallBack];

    public override void Init(game_view view)
    {
        mHead_ = view.GetFunctionModel<IGameViewHead>();
        base.Init(view);
    }

    protected override void OnMessage(eMsg ms, object? extra)
    {
        if (ms == eMsg.eGameDeclarCallBack)
        {
            mView.DisableTopUIs();
            foreach (var player in Session.Players)
            {
                ShowDeclaredChipNumber(player.RoleId);
            }
        }
        else if (ms == eMsg.eRivalDeclared && extra is string roleId)
        {
            ShowDeclaredChipNumber(roleId);
        }
    }

    private void ShowDeclaredChipNumber(string roleId)
    {
        CustomDebug.LogWarning($"Declared{roleId}||||mLoginRsp.playeinfo.roleId{GameLobby.Instance.Player.roleId}");
        // Passes over an unknown player, one who has not declared yet and the round's winner, so
        // it can be called for every seat.
        if (Session.GetPlayerById(roleId) is not { mActionState: ePlayerActionState.eDeclared } player
            || player.mWinState == ePlayerWinState.eWin)
        {
            return;
        }

        // Only the own seat has a hand and a declare panel to put away; a rival's seat just loses
        // its countdown.
        if (RoleInfo.Instance.isSelfId(roleId))
        {
            mView.HideHandCard(false);
            mView.selfDeclare_tr.Active = false;
        }

        mHead_?.GetHeadInfoById(roleId)?.DisableTime();
    }
}
