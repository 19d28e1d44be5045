namespace Baithak.Engine.Ui;

/// <summary>Places children from left to right.</summary>
public class Row() : LineLayout(0);

/// <summary>Places children from top to bottom.</summary>
public class Column() : LineLayout(1);

/// <param name="along">0 for x, 1 for y.</param>
public abstract class LineLayout(int along) : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Gives each child its preferred length along the line, as labels need; otherwise children keep their own.</summary>
    public bool FitChildren { get; set; }

    /// <summary>Makes each child as thick as the line.</summary>
    public bool StretchChildren { get; set; }

    public override float PreferredWidth => Preferred(0);

    public override float PreferredHeight => Preferred(1);

    private int Across => 1 - along;

    protected override void Place(List<Node> items)
    {
        var (inner, across) = (InnerSize, Across);
        var (spare, shares) = (Of(inner, along) - (Spacing * (items.Count - 1)), 0f);
        foreach (var item in items)
        {
            // First, because a wrapped text's height depends on its width.
            item.Size = StretchChildren ? With(item.Size, across, Of(inner, across)) : item.Size;
            shares += Grow(item);
            spare -= Grow(item) > 0 ? 0 : Length(item);
        }

        var position = shares > 0 ? 0 : spare * Of(Gravity, along);
        foreach (var item in items)
        {
            var size = With(item.Size, along, Grow(item) > 0 ? MathF.Max(spare, 0) * Grow(item) / shares : Length(item));
            Put(item, With((inner - size) * Gravity, along, position), size);
            position += Of(size, along) + Spacing;
        }
    }

    protected override int Fingerprint(List<Node> items)
    {
        // Over whole numbers: the combining over these numbers and flags is not among the code compiled ahead, and was compiled in a frame.
        var hash = HashCode.Combine(Spacing.GetHashCode(), StretchChildren ? 1 : 0);
        foreach (var item in items)
        {
            hash = HashCode.Combine(hash, Length(item).GetHashCode(), Grow(item).GetHashCode());
        }

        return hash;
    }

    private static float Grow(Node item) => item.Get<LayoutItem>()?.Grow ?? 0;

    private float Length(Node item) =>
        !FitChildren ? Of(item.Size, along) : along == 0 ? Layout.PreferredWidth(item) : Layout.PreferredHeight(item);

    private float Preferred(int axis)
    {
        var items = Items();
        var extent = axis == along ? Spacing * Math.Max(items.Count - 1, 0) : 0;
        foreach (var item in items)
        {
            extent = axis == along ? extent + Length(item) : MathF.Max(extent, Of(item.Size, axis));
        }

        return extent + Of(Padding.Size, axis);
    }

    // A vector's component by its number, written out: code that reads or sets an element so is left out of what is compiled ahead,
    // and the frames that first lay out a line compiled it.
    private static float Of(Vector2 vector, int axis) => axis == 0 ? vector.X : vector.Y;

    private static Vector2 With(Vector2 vector, int axis, float value) => axis == 0 ? vector with { X = value } : vector with { Y = value };
}
