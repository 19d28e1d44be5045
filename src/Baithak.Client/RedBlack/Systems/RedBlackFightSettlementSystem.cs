/*
 * On a settlement message, loads each dealt card's face into the view's card images, then posts
 * the stage change, so the pictures are set before that stage starts.
 */
namespace poke;

/// <summary>Turns the server's settlement into the settlement stage, with the six cards' faces ready to turn.</summary>
public sealed class RedBlackFightSettlementSystem : SystemBase
{
    private static readonly eMsg[] Ids = [eMsg.eRBSettlement];

    protected override ReadOnlySpan<eMsg> Heard => Ids;

    public override bool HandleMsgSub(int sender, eMsg ms, object? extra)
    {
        if (ms == eMsg.eRBSettlement && RedBlackFightDataUtil.mData is { mSettle: { } settle, mView: { } view })
        {
            // Blue's cards come first, so with three a side, index 3 is red's first card; the
            // view's card list must keep this order.
            List<int> codes = [.. settle.blueCard.cards, .. settle.redCard.cards];
            for (var card = 0; card < codes.Count; card++)
            {
                // The wild rank passed here has no effect, since suit and rank come from the code
                // alone.
                var face = new GinPokeData(codes[card], -1);
                view.GetCards()[card].Require<Image>().Picture = GinPokeData.GetPokerSprite(face.mSuit, face.mRank);
            }

            MsgMgr.Instance.SendMsg(eMsg.ePlayStage, 2);
        }

        return false;
    }
}
