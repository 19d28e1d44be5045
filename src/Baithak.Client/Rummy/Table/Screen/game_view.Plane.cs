namespace poke;

// The table plane: it starts inside the screen, and is handed over to the 3D scene once the camera has arrived.
public sealed partial class game_view
{
    private const float PointerHeight = 0.049f;
    private const float TableBtnShift = 80;

    private Matrix4x4 _planeToWorld;

    /// <summary>Raised when the plane has been fitted anew to a window of another shape.</summary>
    public event Action? Placed;

    private static SceneUIInfoMgr Scene => SceneUIInfoMgr.Instance;

    private bool IsSplit => secondView_tr.Parent != Node;

    public Scene3dPosWarpItem GetScenePos(int pos) => m3DPoses_.GetPos(pos);

    public Scene3dPosWarpItem GetScenePos(e3DPos pos) => m3DPoses_.GetPos(pos);

    /// <summary>Puts the five other seats where their anchors are seen now.</summary>
    public void SetHeadSrcPos()
    {
        for (var seat = 1; seat < mHeadParents_.Length; seat++)
        {
            GameViewUtil.SetScrPos(GetScenePos(e3DPos.pos1 + (seat - 1)).pos, mHeadParents_[seat]);
        }
    }

    /// <summary>Gives a world canvas the scene's scale and puts it at a distance in front of its camera.</summary>
    public void SetCalcUIScale(Canvas canva, float dis)
    {
        var camera = canva.ViewCamera!.Node;
        canva.Node.WorldScale = new(Scene.mDefaultScale);
        canva.Node.Position = camera.Position + (camera.Forward * dis);
    }

    public override void SetChildSortingOrder(int rootOrder)
    {
        if (IsSplit)
        {
            secondView_tr.Require<Canvas>().SortingOrder = rootOrder - 1;
        }
    }

    private static bool LiesOnTheFelt(Node widget) => widget.Forward.Y < -0.99f;

    private void SplitView()
    {
        // Canvases follow their camera at the end of the frame, and the camera has only just been put in its place.
        Node.Parent!.Get<Canvas>()?.Fit();
        Node.Require<Canvas>().Fit();
        if (!IsSplit)
        {
            Scene.Refitted += Refit;
        }

        secondView_tr.SetParent(Node.Parent);
        secondView_tr.AnchorAt(new(0.5f));
        var canvas = secondView_tr.Require<Canvas>();
        (canvas.Mode, canvas.Camera, canvas.RelativeOrder) = (CanvasMode.World, Scene.mUiCamera, false);
        SetChildSortingOrder(GetSortingOrder());
        FitPlane();

        var centre = GetScenePos(e3DPos.centerPos);
        var discards = GetScenePos(e3DPos.throwCardPos);
        GameViewUtil.SetWorldPos(GetScenePos(e3DPos.pilePos) with { pos = centre.pos }, pileCard_tr);
        GameViewUtil.SetWorldPos(GetScenePos(e3DPos.jokePos), Joker_tr);
        GameViewUtil.SetWorldPos(discards, Table_tr);
        GameViewUtil.SetWorldPos(GetScenePos(e3DPos.declareCardPos), area_declare_tr);
        GameViewUtil.SetWorldPos(centre with { pos = centre.pos + (Vector3.UnitY * PointerHeight) }, Pointer_tr);
        GameViewUtil.SetWorldPos(discards, circleBlure_tr);
        GameViewUtil.SetWorldPos(centre, GinLock_tr);
        mGameCenters.ForEach(gameCentre => gameCentre.Init(this));
        PlaceOverAnchors();
        MsgMgr.Instance.SendMsg(eMsg.eSplitViewEnd);
    }

    private void FitPlane()
    {
        secondView_tr.Size = Screen.DesignSize;
        SetCalcUIScale(secondView_tr.Require<Canvas>(), Scene.mUIDis);
        _planeToWorld = secondView_tr.WorldMatrix;
    }

    private void PlaceOverAnchors()
    {
        SetHeadSrcPos();
        var discards = GetScenePos(e3DPos.throwCardPos).pos;
        GameViewUtil.SetScrPos(discards, TableBtnRoot_tr);
        GameViewUtil.SetScrPos(discards, TableInfoRoot_tr);
        TableBtnRoot_tr.LocalPosition -= Vector3.UnitX * TableBtnShift;
    }

    /// <summary>Moves the camera and the plane for the window's new shape, and leaves what lies on the felt where it was.</summary>
    private void Refit()
    {
        // The plane hangs under a canvas that has moved already, so the old places are worked out from the pose it was given.
        var onTheFelt = secondView_tr.Children.Concat(pileCard_tr.Parent!.Children).Where(LiesOnTheFelt)
            .Select(widget => (widget, place: Vector3.Transform(secondView_tr.ToLocal(widget.Position), _planeToWorld)))
            .ToList();

        // A declaration may have drawn the camera back; the plane belongs in front of where it rests.
        var camera = Scene.mUiCamera.Node;
        var drawnBack = camera.LocalPosition;
        camera.LocalPosition = Vector3.Zero;
        Scene.mRoot.Position = Scene.mCameraPos;
        Node.Parent!.Get<Canvas>()?.Fit();
        Node.Require<Canvas>().Fit();
        FitPlane();
        onTheFelt.ForEach(laid => laid.widget.Position = laid.place);
        PlaceOverAnchors();
        camera.LocalPosition = drawnBack;
        Placed?.Invoke();
    }

    private void ReleasePlane()
    {
        SceneUIInfoMgr.Existing?.Refitted -= Refit;
        secondView_tr.OrNull()?.Destroy();
    }
}
