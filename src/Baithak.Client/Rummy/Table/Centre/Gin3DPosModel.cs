namespace poke;

/// <summary>The anchors of the table scene, and the place in it for piles of money.</summary>
public sealed class Gin3DPosModel : game_view.IGameViewFunctionModel
{
    private const int OtherSeats = 5;

    private Scene3dPosWarp mScenePoses_ = null!;

    /// <summary>Where each seat's cards come from and go to; the first is the player's.</summary>
    public Scene3dPosWarpItem[] MCardPoses_ { get; set; } = [];

    /// <summary>Where each seat's money is piled; the first is the player's.</summary>
    public Scene3dPosWarpItem[] MChipPoses_ { get; set; } = [];

    /// <summary>What is put under it is seen through the chip camera, and goes with the screen.</summary>
    public Node M3DParent_ { get; private set; } = null!;

    /// <summary>The pile to copy at gem tables.</summary>
    public Node mChip => SceneUIInfoMgr.Instance.mChipOb;

    /// <summary>The pile to copy at coin tables.</summary>
    public Node mGold => SceneUIInfoMgr.Instance.mGoldOb;

    public void Init(game_view view)
    {
        var scene = SceneUIInfoMgr.Instance;
        mScenePoses_ = scene.mScenePos ?? throw new InvalidOperationException("The table scene has no anchors.");
        Find3DPos();
        M3DParent_ = new Node("game_view3dParent");
        M3DParent_.Add(new Canvas { Mode = CanvasMode.World, Camera = scene.mChipCamera, SortsByDistance = true });
    }

    public void Close() => M3DParent_.OrNull()?.Destroy();

    public Scene3dPosWarpItem GetPos(e3DPos pos) => mScenePoses_[pos];

    public Scene3dPosWarpItem GetPos(int pos) => GetPos((e3DPos)pos);

    public void Find3DPos()
    {
        MCardPoses_ = SeatAnchors(e3DPos.cardPos0, e3DPos.pos1_cardPos1);
        MChipPoses_ = SeatAnchors(e3DPos.chip0, e3DPos.pos1_chip1);
    }

    private Scene3dPosWarpItem[] SeatAnchors(e3DPos own, e3DPos firstOther) =>
        [GetPos(own), .. mScenePoses_.mPoses.AsSpan((int)firstOther, OtherSeats)];
}
