/*
 * Compares the player's own balance, looked up by mSelfId, with the table's chip values at each
 * eFreshPlayer message; without a view or an own record the chips stay as they are.
 */
namespace poke;

/// <summary>Turns red every chip that the player can no longer afford.</summary>
public sealed class RBChipTextStateSystem : SystemBase
{
    private static readonly eMsg[] Ids = [eMsg.eFreshPlayer];

    protected override ReadOnlySpan<eMsg> Heard => Ids;

    public override bool HandleMsgSub(int sender, eMsg ms, object? extra)
    {
        if (ms == eMsg.eFreshPlayer && RedBlackFightDataUtil.mData is { mView: { } view } data
            && data.mPlayers.GetHeadData(data.mSelfId) is { } own)
        {
            view.SetChipTextValid(own.mGem, data.mChipNums);
        }

        return false;
    }
}
