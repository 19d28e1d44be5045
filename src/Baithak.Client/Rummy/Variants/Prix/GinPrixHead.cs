namespace poke;

/// <summary>The heads of the tournament table, which show the state signs; the chips follow the settlement alone.</summary>
public sealed class GinPrixHead : GinSessionHead, IHeadStateFresh
{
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

        ShowStateSign(player, head.mState, head.mHead);
    }
}
