namespace poke;

/// <summary>Flies chips from a seat into a betting area, where they stay until the settlement gathers them.</summary>
public sealed class RedBlackFightShowCoinSystem : SystemBase
{
    private const float ChipSize = 40;
    private const float FlightSeconds = 1;

    private static readonly ShowCoinData mFreshCoin = new();

    /// <summary>Asks for <paramref name="count"/> chips of one kind to fly, with one sound.</summary>
    public static void CreateGold(int area, int type, int count, Vector3 beginPos)
    {
        (mFreshCoin.area, mFreshCoin.type, mFreshCoin.count, mFreshCoin.beginPos) = (area, type, count, beginPos);
        MsgMgr.Instance.SendMsg(eMsg.eRBShowGolds, mFreshCoin);
        RedFightHelper.PlayOneShotAudio(type is >= 0 and <= 4 ? SoundId.ChipToss : SoundId.ChipBet);
    }

    /// <summary>A random point inside a rectangle of this size, about its centre.</summary>
    public static Vector3 GetLocalMovePos(Vector2 size, Random luck) =>
        new((luck.NextSingle() - 0.5f) * size.X, (luck.NextSingle() - 0.5f) * size.Y, 0);

    public override void RegistMsg()
    {
        base.RegistMsg();
        MsgMgr.Instance.Regist(eMsg.eRBShowGolds, this);
    }

    public override void UnRegistMsg()
    {
        base.UnRegistMsg();
        MsgMgr.Instance.UnRegist(eMsg.eRBShowGolds, this);
    }

    public override bool HandleMsgSub(int sender, eMsg ms, object? extra)
    {
        if (ms == eMsg.eRBShowGolds && extra is ShowCoinData request && RedBlackFightDataUtil.mData is { mView: { } view } data)
        {
            var parent = view.GetAreaRectById(request.area);
            for (var i = 0; i < request.count; i++)
            {
                data.AddAreaGold(request.area, PlaySingleGoldMove(view, request, parent));
            }
        }

        return false;
    }

    private static Node PlaySingleGoldMove(red_black_view view, ShowCoinData request, Node parent)
    {
        var chip = view.GetChipById(request.type).Require("chip").Clone(parent);
        chip.SizeDelta = new(ChipSize, ChipSize);
        chip.Position = request.beginPos;
        var luck = parent.World.Random;
        chip.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, luck.Next(360) * MathF.PI / 180);
        chip.TweenLocalPosition(GetLocalMovePos(parent.Size, luck), FlightSeconds).WithEase(Ease.OutCubic);
        return chip;
    }

    /// <summary>One flight request; one instance is shared, as every post is read before the next.</summary>
    public sealed class ShowCoinData
    {
        public int area { get; set; }

        public int type { get; set; }

        public int count { get; set; }

        public Vector3 beginPos { get; set; }
    }
}
