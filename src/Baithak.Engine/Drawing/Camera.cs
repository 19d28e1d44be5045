namespace Baithak.Engine.Drawing;

/// <summary>A perspective view along its node's z axis, over the whole screen.</summary>
public sealed class Camera : Component
{
    /// <summary>The vertical opening angle in degrees.</summary>
    public float FieldOfView { get; set => SetShown(ref field, value); } = 30;

    /// <summary>The canvases of a camera with a greater depth are drawn over those of one with a smaller.</summary>
    public float Depth { get; set => SetShown(ref field, value); }

    /// <summary>From the world to homogeneous screen points.</summary>
    internal Matrix4x4 Projection
    {
        get
        {
            var view = Matrix4x4.CreateTranslation(-Node.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation));
            var (focal, centre) = (FocalLength, Screen.Size / 2);
            return view * new Matrix4x4(focal, 0, 0, 0, 0, focal, 0, 0, centre.X, centre.Y, 0, 1, 0, 0, 0, 0);
        }
    }

    /// <summary>The distance at which one world unit is one pixel.</summary>
    internal float FocalLength => Screen.Height / 2f / MathF.Tan(float.DegreesToRadians(FieldOfView / 2));

    /// <summary>The screen point of a world point; its z is the distance along the view axis.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var projected = Vector4.Transform(point, Projection);
        return new(projected.X / projected.W, projected.Y / projected.W, projected.W);
    }

    /// <summary>The inverse of <see cref="WorldToScreen"/>.</summary>
    public Vector3 ScreenToWorld(Vector3 point)
    {
        var offset = (point.AsVector2() - (Screen.Size / 2)) * point.Z / FocalLength;
        return Node.Position + Vector3.Transform(new Vector3(offset, point.Z), Node.Rotation);
    }

    /// <summary>The point that is seen where <paramref name="point"/> is, and is as far away as <paramref name="other"/>.</summary>
    public Vector3 AtDepthOf(Vector3 point, Vector3 other) => ScreenToWorld(WorldToScreen(point) with { Z = WorldToScreen(other).Z });
}
