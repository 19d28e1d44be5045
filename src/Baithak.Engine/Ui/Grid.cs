/*
 * Measures and places a node's children through one column count, which follows the inner width
 * unless Columns fixes it.
 */
namespace Baithak.Engine.Ui;

/// <summary>Places children in cells of one size, row by row.</summary>
public class Grid : LayoutGroup
{
    public Vector2 Cell { get; set; } = new(100);

    public Vector2 Spacing { get; set; }

    /// <summary>0 for as many as fit.</summary>
    public int Columns { get; set; }

    public override float PreferredWidth => Extent(Items().Count).X + Padding.Size.X;

    public override float PreferredHeight => Extent(Items().Count).Y + Padding.Size.Y;

    /// <summary>
    /// The last column has no spacing after it, so one is added to the width: 320 with cells of 100
    /// and spacing 10 gives 330 / 110 = 3. The 0.01 keeps an exact fit from rounding down.
    /// </summary>
    private int ColumnCount => Columns > 0 ? Columns : Math.Max((int)((InnerSize.X + Spacing.X + 0.01f) / (Cell.X + Spacing.X)), 1);

    protected override void Place(List<Node> items)
    {
        var origin = (InnerSize - Extent(items.Count)) * Gravity;
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, ColumnCount);
            Put(items[i], origin + (new Vector2(column, row) * (Cell + Spacing)), Cell);
        }
    }

    protected override int Fingerprint(List<Node> items) => HashCode.Combine(Cell, Spacing, Columns);

    private Vector2 Extent(int count)
    {
        // Rows round up: 7 items in 3 columns take (7 + 2) / 3 = 3.
        var cells = new Vector2(Math.Min(count, ColumnCount), (count + ColumnCount - 1) / ColumnCount);
        return Vector2.Max((cells * (Cell + Spacing)) - Spacing, Vector2.Zero);
    }
}
