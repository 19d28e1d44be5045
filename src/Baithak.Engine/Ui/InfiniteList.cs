namespace Baithak.Engine.Ui;

/// <summary>
/// Shows any number of equal rows in the <see cref="ScrollView"/> on its node, with just enough nodes to fill the view. The content's
/// first child is the pattern of a row.
/// </summary>
public class InfiniteList : Component
{
    private readonly List<(Node Node, int Index)> _rows = [];
    private ScrollView? _view;
    private int _count;

    /// <summary>Raised with a row's node and the index of the item that it must now show.</summary>
    public event Action<Node, int>? ItemLoaded;

    private Node Content =>
        (_view ??= Node.Require<ScrollView>()).Content ?? throw new InvalidOperationException("The list has no content.");

    private float RowHeight => Content.GetChild(0).Height;

    private int RowsNeeded => RowHeight > 0 ? (int)MathF.Ceiling(Node.Height / RowHeight) + 1 : 0;

    /// <summary>Sets the number of items, and has the rows in view filled again.</summary>
    public void SetCount(int count)
    {
        _count = count;
        Content.Height = count * RowHeight;
        Content.GetChild(0).Active = false;
        ResetRows();
    }

    protected override void OnLateUpdate()
    {
        if (_rows.Count == 0)
        {
            return;
        }

        if (_rows.Count < RowsNeeded)
        {
            ResetRows();
        }

        var above = Content.Rect.Top - Content.ToLocal(Node.ToWorld(new(0, Node.Rect.Top, 0))).Y;
        var first = Math.Max((int)(above / RowHeight), 0);
        for (var index = first; index < first + _rows.Count; index++)
        {
            var (row, shown) = _rows[index % _rows.Count];
            row.Active = index < _count;
            if (row.Active && shown != index)
            {
                _rows[index % _rows.Count] = (row, index);
                row.LocalPosition = row.LocalPosition with { Y = Content.Rect.Top - (index * RowHeight) - row.Rect.Top };
                ItemLoaded?.Invoke(row, index);
            }
        }
    }

    private void ResetRows()
    {
        while (_rows.Count < RowsNeeded)
        {
            _rows.Add((Content.GetChild(0).Clone(Content), -1));
        }

        for (var slot = 0; slot < _rows.Count; slot++)
        {
            _rows[slot] = (_rows[slot].Node, -1);
        }
    }
}
