using SkiaSharp;

namespace Baithak.Engine.Drawing;

/// <summary>Conversions between a node's space and the screen, through the camera of the node's canvas.</summary>
public static class ScreenSpace
{
    /// <summary>The screen point at which a point of the node's space is seen; by default its pivot.</summary>
    public static Vector2 LocalToScreen(this Node node, Vector2 localPoint = default)
    {
        var world = node.ToWorld(new(localPoint, 0));
        return (node.ViewCamera()?.WorldToScreen(world) ?? world).AsVector2();
    }

    /// <summary>The point of the node's plane that is seen at a screen point; null when the plane is edge-on or flattened.</summary>
    public static Vector2? ScreenToLocal(this Node node, Vector2 screenPoint) =>
        Project(node.WorldMatrix, node.ViewCamera()?.Projection ?? Matrix4x4.Identity, out var matrix, out _)
            ? Unproject(matrix, screenPoint)
            : null;

    /// <summary>The world point of the node's plane that is seen at a screen point.</summary>
    public static Vector3? ScreenToWorld(this Node node, Vector2 screenPoint) =>
        node.ScreenToLocal(screenPoint) is { } local ? node.ToWorld(new(local, 0)) : null;

    public static bool ContainsScreenPoint(this Node node, Vector2 screenPoint) =>
        node.ScreenToLocal(screenPoint) is { } local && node.Rect.Contains(local);

    /// <summary>The smallest upright screen rectangle around the node's.</summary>
    public static Rect ScreenBounds(this Node node)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 4; corner++)
        {
            var point = node.LocalToScreen(node.Rect.At(new(corner & 1, corner >> 1)));
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return new(min, max - min);
    }

    /// <summary>The camera that shows the node; null on an overlay.</summary>
    public static Camera? ViewCamera(this Node node) => node.GetInParents<Canvas>()?.ViewCamera;

    /// <summary>The matrix from a node's plane to the surface, both with y down; false if nothing of it can be seen.</summary>
    internal static bool Project(in Matrix4x4 toWorld, in Matrix4x4 projection, out SKMatrix matrix, out float distance)
    {
        var m = toWorld * projection;
        float height = Screen.Height;
        distance = m.M44;
        var k = 1 / distance;
        matrix = new(
            m.M11 * k, -m.M21 * k, m.M41 * k,
            ((height * m.M14) - m.M12) * k, (m.M22 - (height * m.M24)) * k, height - (m.M42 * k),
            m.M14 * k, -m.M24 * k, 1);

        // Rounding leaves traces of perspective and skew on a plane that faces the camera, and they would cost it the fast paths.
        var size = MathF.Abs(matrix.ScaleX) + MathF.Abs(matrix.ScaleY) + MathF.Abs(matrix.SkewX) + MathF.Abs(matrix.SkewY);
        if (MathF.Abs(matrix.Persp0) + MathF.Abs(matrix.Persp1) < size * 1e-8f)
        {
            matrix.Persp0 = matrix.Persp1 = 0;
            if (MathF.Abs(matrix.SkewX) + MathF.Abs(matrix.SkewY) < size * 2e-5f)
            {
                matrix.SkewX = matrix.SkewY = 0;
            }
        }

        return distance > 1e-4f && MathF.Abs(DrawItem.Determinant(matrix)) > 1e-9f;
    }

    internal static Vector2? Unproject(in SKMatrix matrix, Vector2 screenPoint)
    {
        if (!matrix.TryInvert(out var inverse))
        {
            return null;
        }

        var point = inverse.MapPoint(screenPoint.X, Screen.Height - screenPoint.Y);
        return new(point.X, -point.Y);
    }
}
