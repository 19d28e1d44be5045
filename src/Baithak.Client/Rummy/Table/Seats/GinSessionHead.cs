namespace poke;

/// <summary>The heads of a 13-card table of any variant: they find their players in the running session.</summary>
public abstract class GinSessionHead : GinHeadBase
{
    private readonly HeadState mHeadState_ = new();

    /// <summary>A seat that the table does not have is logged, and answered with the head of seat 0.</summary>
    public override GameViewHeadInfo? GetHeadInfoByPos(int pos)
    {
        if (pos is < 0 or >= SeatCount)
        {
            CustomDebug.LogError($"GetHeadInfoByPos：{pos}超过了数量");
            pos = 0;
        }

        return mHeadInfos_.ElementAtOrDefault(pos);
    }

    /// <summary>A player who is not at the table is logged, and answered with the head of seat 0.</summary>
    public override GameViewHeadInfo? GetHeadInfoById(string id)
    {
        var player = Gin13Rummy.Instance.GetPlayerById(id);
        if (player is null)
        {
            CustomDebug.LogError($"游戏中没有对应角色：{id}");
        }

        return GetHeadInfoByPos(player?.mGamePlayer.pos ?? 0);
    }

    public override WarpPlayer? SelfPlayer() => Gin13Rummy.Instance.mSelfPlayer;

    public override IndexedSet<WarpPlayer> GetWarpPlayer() => Gin13Rummy.Instance.mWarpPlayers;

    public override void FreshOtherInfo() => FreshHeadState();

    public abstract void FreshHeadState();

    /// <summary>Shows the player's state sign, or hides it for a watcher, a table that has gone or a player in no state.</summary>
    protected void ShowStateSign(WarpPlayer player, Image sign, Image face)
    {
        sign.Node.Active = false;
        if (player.mGamePlayer.info.isWatcher || !mGameView_.IsAlive())
        {
            return;
        }

        var state = mHeadState_.GetPlayerState(player);
        if (state != HeadState.eState.eNone)
        {
            sign.Node.Active = true;
            mHeadState_.SetState(player.RoleId, state, face, sign);
        }
    }
}
