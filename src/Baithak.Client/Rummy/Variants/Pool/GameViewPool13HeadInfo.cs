namespace poke;

/// <summary>A seat of the pool table: the pool points in place of a balance, the points lost in this deal, and the state sign.</summary>
public sealed class GameViewPool13HeadInfo(Node ob) : GameViewHeadInfo(ob)
{
    /// <summary>The own seat has no name below it, and is low on the screen: its points take the name's place, a little higher.</summary>
    private const float OwnPointsY = -44;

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
        }

        mState.Node.Active = seated;
        mLostPointTxt.Node.Active = seated;
    }
}
