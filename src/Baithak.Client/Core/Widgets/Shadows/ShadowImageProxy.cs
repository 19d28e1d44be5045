namespace poke;

/// <summary>Notices when a <see cref="ShadowImage"/> has moved.</summary>
public static class ShadowImageProxy
{
    private const float LeastMoveSquared = 0.00001f;

    public static void HandleProxy(ShadowImage? img, string? func)
    {
        if (func == ShadowImage.LateStep && img is { Node.ActiveInHierarchy: true } && CheckImgNeedSetDirty(img))
        {
            img.SetVerticalDirty();
        }
    }

    /// <summary>True when the image has moved inside the shadow area, or out of it, since this was last true.</summary>
    public static bool CheckImgNeedSetDirty(ShadowImage img)
    {
        var position = img.Node.Position;
        var plainOutside = img.isDefaultQuad && !ShadowImage.mRect.isInRange(position.AsVector2());
        if (plainOutside || Vector3.DistanceSquared(img.prePos, position) <= LeastMoveSquared)
        {
            return false;
        }

        img.prePos = position;
        return true;
    }
}
