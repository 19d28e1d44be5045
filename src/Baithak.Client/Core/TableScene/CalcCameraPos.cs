namespace poke;

public static class CalcCameraPos
{
    /// <summary>The authored place, or further back along the view axis where the screen is too narrow for the table.</summary>
    public static Vector3 GetCameraPos(SceneInfo info)
    {
        var halfWidthAtOne = MathF.Tan(float.DegreesToRadians(info.mCameraTheta / 2)) * Screen.Width / Screen.Height;
        var distance = info.mRefPoint2XZDistance + (info.mRefPointCamSpaceX / info.mRefPointScrSpaceX / halfWidthAtOne);
        var candidate = info.mXZPoint - (distance * info.mCamGameForward);
        var isFurther = Vector3.Distance(candidate, info.mXZPoint) > Vector3.Distance(info.mCamGamePos, info.mXZPoint);
        return isFurther ? candidate : info.mCamGamePos;
    }
}
