using System.Globalization;

namespace poke;

/// <summary>The heads of the pool table: each shows the player's pool points, the points lost in the deal and the state sign.</summary>
public sealed class GinPoolHead : GinSessionHead, IHeadStateFresh
{
    /// <summary>Also those who have left keep their lost points until the deal is cleared away.</summary>
    public override void FreshHeadState()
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

        ShowStateSign(player, head.mState, head.mHead);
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
