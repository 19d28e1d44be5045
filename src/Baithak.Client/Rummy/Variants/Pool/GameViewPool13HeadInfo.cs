namespace poke;

/// <summary>A seat of the pool table: the pool points in place of a balance, the points lost in this deal, and the state sign.</summary>
public sealed class GameViewPool13HeadInfo(Node ob) : GameViewHeadInfo(ob)
{
    /// <summary>
    /// The own seat has no name below it, and sits at the foot of the screen: its points go on a plate of one line, tucked under the
    /// rim of the avatar, where the rivals have a plate of two lines for their name and points.
    /// </summary>
    private const float OwnPointsY = -47;

    private const float OwnPlateHeight = 24;

    public Node pointRoot { get; set; } = ob.Require("pointRoot");

    public Label pointTxt { get; set; } = ob.Require<Label>("pointRoot/pointNum");

    public Label mLostPointTxt { get; set; } = ob.Require<Label>("lostPoint");

    public Image mState { get; set; } = ob.Require<Image>("state");

    public override void SetHead(WarpPlayer? infoPlayer)
    {
        base.SetHead(infoPlayer);
        var seated = infoPlayer is not null;
        pointRoot.Active = seated;
        if (seated && RoleInfo.Instance.isSelfId(infoPlayer!.RoleId))
        {
            pointRoot.AnchoredPosition = pointRoot.AnchoredPosition with { Y = OwnPointsY };
            var plate = pointRoot.Require("plate");
            plate.Height = OwnPlateHeight;
            plate.AnchoredPosition = plate.AnchoredPosition with { Y = 0 };
        }

        mState.Node.Active = seated;
        mLostPointTxt.Node.Active = seated;
    }
}
