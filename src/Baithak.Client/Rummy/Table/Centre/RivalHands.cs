/*
 * Recomputes all the fans from the session on each message it listens for, whichever it is, so no
 * state is carried from one message to the next. The fans are nodes already in the scene, found
 * once in Init beside the closed pile.
 */
namespace poke;

/// <summary>Lays a fan of face-down cards before each rival who is still in the round, where their picks fly to.</summary>
public sealed class RivalHands(Gin13Rummy session) : TableModel(session)
{
    private readonly List<Node> _fans = [];

    protected override eMsg[] Messages { get; } =
        [eMsg.eFreshTurn, eMsg.ePlayerDroped, eMsg.ePlayerLevelGame, eMsg.eRivalDeclared, eMsg.eGameDeclarCallBack];

    public override void Init(game_view view)
    {
        base.Init(view);
        _fans.AddRange(view.pileCard_tr.Parent!.Children.Where(child => child.Name == "rivalHand"));
    }

    protected override void OnMessage(eMsg ms, object? extra)
    {
        var spots = Session.Players
            .Where(player => Session.mTurn is not null && HoldsCards(player))
            .Select(player => mView.mGameHead.GetHeadInfoByPos(player.mGamePlayer.pos)?.mCardPos)
            .ToList();
        // Fans are matched to rivals by index, not by seat: with three fans and two rivals, the
        // third is hidden. Before a turn exists there are no spots, so all are hidden.
        foreach (var (index, fan) in _fans.Index())
        {
            var spot = spots.ElementAtOrDefault(index);
            fan.Active = spot is not null;
            if (spot is not null)
            {
                GameViewUtil.SetWorldPos(spot, fan);
            }
        }
    }

    private static bool HoldsCards(WarpPlayer player) =>
        player is { mActionState: ePlayerActionState.eNormal or ePlayerActionState.eDeclaring, mGamePlayer.info.isWatcher: false }
        && !RoleInfo.Instance.isSelfId(player.RoleId);
}
