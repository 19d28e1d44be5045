using gin.game;

namespace poke;

/// <summary>Shows table chat in a bubble at the sender's seat, or at the others' button.</summary>
public sealed class RBPopShowSystem : SystemBase
{
    private static readonly Vector3 LeftSide = new(90, 90, 0);
    private static readonly Vector3 RightSide = new(-90, 90, 0);
    private static readonly eMsg[] Ids = [eMsg.eHeadCreateDown, eMsg.eShowGameChatPop];

    private PopShowModel? mPopShow;

    protected override ReadOnlySpan<eMsg> Heard => Ids;

    public override bool HandleMsgSub(int sender, eMsg ms, object? extra)
    {
        if (RedBlackFightDataUtil.mData is not { mView: { } view } data)
        {
            return false;
        }

        if (ms == eMsg.eHeadCreateDown)
        {
            static bool Left(int seat) => seat is < 3 or RedBlackFightPlayer.selfIdx;

            // A loop, not a query of these values, which would be compiled in the table's first frame.
            var dirs = new PopShowModel.eDir[RedBlackFightPlayer.totalCount];
            for (var seat = 0; seat < dirs.Length; seat++)
            {
                dirs[seat] = Left(seat) ? PopShowModel.eDir.eLeft : PopShowModel.eDir.eRight;
            }

            mPopShow ??= new PopShowModel(
                (seat, _) => view.GetHead(seat).ToWorld(Left(seat) ? LeftSide : RightSide), dirs, view.emojiChat_tr, (_, _) => 0);
        }
        else if (ms == eMsg.eShowGameChatPop && extra is RoomChat chat && mPopShow is not null)
        {
            var seat = RBSeats.Find(data, chat.id);
            mPopShow.ShowPop(chat, seat >= 0 ? seat : RedBlackFightPlayer.otherIdx);
        }

        return false;
    }
}
