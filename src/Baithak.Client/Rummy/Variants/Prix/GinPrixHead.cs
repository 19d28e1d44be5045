namespace poke;

/// <summary>The heads of the tournament table, which show the state signs; the chips follow the settlement alone.</summary>
public sealed class GinPrixHead : GinSessionHead, IHeadStateFresh
{
    private readonly HeadState mHeadState_ = new();

    public override void FreshHeadState()
    {
        foreach (var player in Players)
        {
            SetState(player);
        }
    }

    private void SetState(WarpPlayer player)
    {
        if (GetHeadInfoById(player.RoleId) is not GameViewPRIX13HeadInfo head)
        {
            CustomDebug.LogError($"当前牌局没有此角色：{player.RoleId}");
            return;
        }

        head.mState.Node.Active = false;
        if (player.mGamePlayer.info.isWatcher || !mGameView_.IsAlive())
        {
            return;
        }

        var state = mHeadState_.GetPlayerState(player);
        if (state != HeadState.eState.eNone)
        {
            head.mState.Node.Active = true;
            mHeadState_.SetState(player.RoleId, state, head.mHead, head.mState);
        }
    }
}
