using System.Globalization;

namespace poke;

/// <summary>The heads of the pool table: each shows the player's pool points, the points lost in the deal and the state sign.</summary>
public sealed class GinPoolHead : GinHeadBase, IHeadStateFresh
{
    private readonly HeadState mHeadState_ = new();

    public override GameViewHeadInfo? GetHeadInfoByPos(int pos)
    {
        if (pos is < 0 or >= SeatCount)
        {
            CustomDebug.LogError($"GetHeadInfoByPos：{pos}超过了数量");
            pos = 0;
        }

        return mHeadInfos_.ElementAtOrDefault(pos);
    }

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

    /// <summary>Also those who have left keep their lost points until the deal is cleared away.</summary>
    public void FreshHeadState()
    {
        foreach (var player in Players)
        {
            SetState(player);
            SetLostPoint(player);
        }
    }

    private void SetState(WarpPlayer player)
    {
        if (GetHeadInfoById(player.RoleId) is not GameViewPool13HeadInfo head)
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

    private void SetLostPoint(WarpPlayer player)
    {
        if (GetHeadInfoById(player.RoleId) is not GameViewPool13HeadInfo head)
        {
            return;
        }

        head.mLostPointTxt.Text = player.mLostPoint == 0 ? "" : player.mLostPoint.ToString(CultureInfo.InvariantCulture);
        var points = PoolPointData.Shared.GetPoint(player.RoleId);
        head.pointTxt.Text = Localization.GetStr("GV_21") + points.ToString(CultureInfo.InvariantCulture);
    }
}
