namespace poke;

/// <summary>Takes the plane, the light and the area of all shadows from the table scene's anchors.</summary>
public sealed class ShadowMeshUtil : Singleton<ShadowMeshUtil>
{
    private ShadowMeshUtil()
    {
    }

    public RangeRect mShadowShowRect_ { get; private set; }

    public Vector3 mLight { get; private set; }

    public float mY { get; private set; }

    /// <summary>Reads the anchors and switches the shadows on.</summary>
    public void FindDirAndRect()
    {
        if (SceneUIInfoMgr.Instance.mScenePos is not { } anchors)
        {
            return;
        }

        var (near, far) = (anchors[e3DPos.shadowLeftBottom].pos, anchors[e3DPos.shadowRightTop].pos);
        var lamp = anchors[e3DPos.shadowLightAndPos];
        mShadowShowRect_ = new RangeRect(new Vector2(near.X, near.Z), new Vector2(far.X, far.Z));
        mY = lamp.pos.Y;
        mLight = Vector3.Transform(Vector3.UnitZ, lamp.rot);
        ShadowImage.SetShadowInfo(mY, mLight, mShadowShowRect_);
        ShadowImage.EnableShadow(true);
    }
}
