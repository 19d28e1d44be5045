namespace poke;

/// <summary>Places the table screen's widgets in and over the 3D table.</summary>
public static class GameViewUtil
{
    /// <summary>The canvas scale that widgets on the felt were drawn for: that of a 16:9 window.</summary>
    private const float AuthoredScale = 0.003227764f;

    /// <summary>The creator that the game's entry chose.</summary>
    public static IGameViewCreator mGameViewCreator =>
        GlobalData.GetData<EnterGameConfigData>(eGlobalData.eEnterGameConfig)?.mGameCreator
        ?? throw new InvalidOperationException("No rummy table is being entered.");

    public static void SetWorldPos(Scene3dPosWarpItem refOb, Node ui) => (ui.Position, ui.Rotation) = (refOb.pos, refOb.rot);

    /// <summary>Puts a widget where a point of the scene is seen, at the depth of the widget's parent.</summary>
    public static void SetScrPos(Vector3 refPos, Node ui) =>
        ui.Position = SceneUIInfoMgr.Instance.mUiCamera.AtDepthOf(refPos, (ui.Parent ?? ui).Position);

    /// <summary>The local scale that gives a widget the same size on the felt whatever the canvas scale is.</summary>
    /// <param name="scale">The canvas scale.</param>
    /// <param name="s">The size wanted.</param>
    public static float GetWorldScale(float scale, float s) => AuthoredScale / scale * s;

    /// <summary>Makes one seat widget under each parent.</summary>
    /// <param name="GetOb">Hands out ready nodes; without it they are made from the template at <paramref name="oriPath"/>.</param>
    public static GameViewHeadInfo[] CreateHeadTool(Node[] rts, string oriPath, Func<Node, GameViewHeadInfo> creator, Func<Node>? GetOb)
    {
        var template = GetOb is null ? AssetManager.Require<Template>(oriPath) : null;
        return Array.ConvertAll(rts, parent =>
        {
            var head = template?.Instantiate(parent) ?? GetOb!();
            head.SetParent(parent, keepWorldPose: false);
            head.LocalRotation = Quaternion.Identity;
            head.AnchoredPosition = Vector2.Zero;
            return creator(head);
        });
    }
}
