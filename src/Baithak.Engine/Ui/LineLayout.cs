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
        var (spare, shares) = (inner[along] - (Spacing * (items.Count - 1)), 0f);
        foreach (var item in items)
        {
            // First, because a wrapped text's height depends on its width.
            item.Size = StretchChildren ? item.Size.WithElement(across, inner[across]) : item.Size;
            shares += Grow(item);
            spare -= Grow(item) > 0 ? 0 : Length(item);
        }

        var position = shares > 0 ? 0 : spare * Gravity[along];
        foreach (var item in items)
        {
            var size = item.Size.WithElement(along, Grow(item) > 0 ? MathF.Max(spare, 0) * Grow(item) / shares : Length(item));
            Put(item, ((inner - size) * Gravity).WithElement(along, position), size);
            position += size[along] + Spacing;
        }
    }

    protected override int Fingerprint(List<Node> items)
    {
        var hash = HashCode.Combine(Spacing, StretchChildren);
        foreach (var item in items)
        {
            hash = HashCode.Combine(hash, Length(item), Grow(item));
        }

        return hash;
    }

    private static float Grow(Node item) => item.Get<LayoutItem>()?.Grow ?? 0;

    private float Length(Node item) =>
        !FitChildren ? item.Size[along] : along == 0 ? Layout.PreferredWidth(item) : Layout.PreferredHeight(item);

    private float Preferred(int axis)
    {
        var items = Items();
        var extent = axis == along ? Spacing * Math.Max(items.Count - 1, 0) : 0;
        foreach (var item in items)
        {
            extent = axis == along ? extent + Length(item) : MathF.Max(extent, item.Size[axis]);
        }

        return extent + Padding.Size[axis];
    }
}
