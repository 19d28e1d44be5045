namespace poke;

/// <summary>Lowers a dragged card onto the table, and turns it to lie flat, the nearer it comes to the discard pile.</summary>
public sealed class ThrowCardRange(Camera c, game_view view)
{
    private readonly Vector2 mThrowCenter = OnTable(view.ThrowCardParent_tr.Position);
    private readonly float mThrowY = view.pileCard_tr.Position.Y;
    private readonly float mEffectRangeInv = 1 / XLuaMgr.Instance.mViewEffect.GetFloat("effectRange");
    private readonly float mThrowRange = XLuaMgr.Instance.mViewEffect.GetFloat("throwRange");

    /// <summary>Moves the card along the line of sight, so that it stays under the pointer.</summary>
    public void SetPos(Node rt)
    {
        GetPosRotate(rt, mThrowCenter, mEffectRangeInv, out var position, out var rotation);
        (rt.Position, rt.Rotation) = (position, rotation);
    }

    public bool isInThrowRange(Node rt) => CircleRadio(rt, mThrowCenter, out _) < mThrowRange;

    /// <summary>The card's pose: flat on the table over <paramref name="center"/>, and its own from the edge of the range on.</summary>
    public void GetPosRotate(Node rt, Vector2 center, float rangeArgInv, out Vector3 position, out Quaternion rotation)
    {
        var own = Math.Clamp(CircleRadio(rt, center, out var onTable) * rangeArgInv, 0, 1);
        position = Vector3.Lerp(onTable, rt.Position, own);
        rotation = Quaternion.Lerp(view.pileCard_tr.Rotation, rt.Rotation, own);
    }

    /// <summary>The distance from <paramref name="center"/> to <paramref name="pos"/>, the spot of the table that the card hides.</summary>
    public float CircleRadio(Node rt, Vector2 center, out Vector3 pos)
    {
        var sight = rt.Position - c.Node.Position;
        pos = rt.Position + (sight * ((mThrowY - rt.Position.Y) / sight.Y));
        return Vector2.Distance(OnTable(pos), center);
    }

    private static Vector2 OnTable(Vector3 point) => new(point.X, point.Z);
}
