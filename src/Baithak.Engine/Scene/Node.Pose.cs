namespace Baithak.Engine.Scene;

// Space is left-handed: x right, y up, z away from the viewer.
public sealed partial class Node
{
    private static readonly Vector2 Middle = new(0.5f);

    // While a node is stale, so is everything under it.
    private bool _stale = true;
    private Rect _rect;
    private Matrix4x4 _worldMatrix;

    /// <summary>The lower-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;

    /// <summary>The upper-right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;

    /// <summary>The point of the rectangle, as a fraction of it, that is the node's origin.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Middle;

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    /// <summary>The offset of the pivot from the anchors.</summary>
    public Vector3 AnchoredPosition3D { get; set => Change(ref field, value); }

    public Quaternion LocalRotation { get; set => Change(ref field, value); } = Quaternion.Identity;

    public Vector3 LocalScale { get; set => Change(ref field, value); } = Vector3.One;

    public Vector2 AnchoredPosition
    {
        get => AnchoredPosition3D.AsVector2();
        set => AnchoredPosition3D = new(value, AnchoredPosition3D.Z);
    }

    /// <summary>The offset of the pivot from the parent's pivot.</summary>
    public Vector3 LocalPosition
    {
        get => AnchoredPosition3D + new Vector3(AnchorPoint, 0);
        set => AnchoredPosition3D = value - new Vector3(AnchorPoint, 0);
    }

    /// <summary>The local rotation in degrees; see <see cref="Rotations.Euler(Vector3)"/>.</summary>
    public Vector3 LocalAngles
    {
        get => Rotations.ToEuler(LocalRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    /// <summary>The rectangle's real size; setting it keeps the anchors.</summary>
    public Vector2 Size
    {
        get => AnchorSpan + SizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width
    {
        get => Size.X;
        set => SizeDelta = SizeDelta with { X = value - AnchorSpan.X };
    }

    public float Height
    {
        get => Size.Y;
        set => SizeDelta = SizeDelta with { Y = value - AnchorSpan.Y };
    }

    /// <summary>The rectangle in the node's own space, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            Freshen();
            return _rect;
        }
    }

    public Matrix4x4 WorldMatrix
    {
        get
        {
            Freshen();
            return _worldMatrix;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Conjugate(Parent.Rotation) * value);
    }

    /// <summary>The product of the scales from the root down. An axis that an ancestor flattens cannot be set.</summary>
    public Vector3 WorldScale
    {
        get => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;
        set => LocalScale = Parent is null ? value : Divide(value, Parent.WorldScale, LocalScale);
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Rotations.Look(value, Vector3.UnitY);
    }

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>A control's answer to the pointer: a factor on the drawn size that game code neither sees nor disturbs.</summary>
    internal float Emphasis { get; set => Change(ref field, value); } = 1;

    private Vector2 AnchorSpan => Parent is null ? default : Parent.Rect.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint => Parent is null ? default : Parent.Rect.At(AnchorMin + ((AnchorMax - AnchorMin) * Pivot));

    /// <summary>Sets all three axes of the local scale.</summary>
    public void SetScale(float scale) => LocalScale = new(scale);

    /// <summary>Anchors the node at one point of its parent's rectangle.</summary>
    public void AnchorAt(Vector2 anchor) => AnchorMin = AnchorMax = anchor;

    /// <summary>Makes the rectangle follow the parent's, less a margin.</summary>
    public void Stretch(Insets margin = default)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SizeDelta = -margin.Size;
        AnchoredPosition = new Vector2(margin.Left, margin.Bottom) + (SizeDelta * Pivot);
    }

    /// <summary>Puts the node on its anchors, upright and at scale 1.</summary>
    public void ResetPose() => (AnchoredPosition3D, LocalRotation, LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>A world point in this node's space; 0 along an axis whose scale is 0.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var offset = (Parent?.ToLocal(worldPoint) ?? worldPoint) - LocalPosition;
        return Divide(Vector3.Transform(offset, Quaternion.Conjugate(LocalRotation)), LocalScale * Emphasis, Vector3.Zero);
    }

    private static Vector3 Divide(Vector3 value, Vector3 by, Vector3 fallback) => new(
        by.X == 0 ? fallback.X : value.X / by.X,
        by.Y == 0 ? fallback.Y : value.Y / by.Y,
        by.Z == 0 ? fallback.Z : value.Z / by.Z);

    private void Change<T>(ref T slot, T value)
        where T : struct, IEquatable<T>
    {
        if (!slot.Equals(value))
        {
            slot = value;
            World.NoteChange();
            Invalidate();
        }
    }

    private void Invalidate()
    {
        if (_stale)
        {
            return;
        }

        _stale = true;
        foreach (var child in _children)
        {
            child.Invalidate();
        }
    }

    private void Freshen()
    {
        if (!_stale)
        {
            return;
        }

        var size = Size;
        _rect = new(-size * Pivot, size);
        var local = Matrix4x4.CreateScale(LocalScale * Emphasis) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        local.Translation = LocalPosition;
        _worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
        _stale = false;
    }
}
