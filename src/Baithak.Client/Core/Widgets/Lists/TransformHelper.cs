namespace poke;

/// <summary>Fills lists with copies of their first row.</summary>
public static class TransformHelper
{
    /// <summary>Makes the first <paramref name="count"/> children active, copying child 0 for those that are missing.</summary>
    /// <param name="action">Fills in the row at an index.</param>
    /// <param name="isDestroy">Destroys the other children; otherwise they are hidden and kept for the next call.</param>
    public static void GenList(Node parent, int count, Action<int, Node>? action = null, bool isDestroy = false)
    {
        // Rows destroyed earlier in this frame are still among the children.
        var rows = parent.Children.Where(child => child.IsAlive()).ToList();
        for (var index = 0; index < count; index++)
        {
            var row = index < rows.Count ? rows[index] : parent.GetChild(0).Clone(parent);
            row.Active = true;
            action?.Invoke(index, row);
        }

        foreach (var surplus in rows.Skip(count))
        {
            surplus.Active = false;
            if (isDestroy)
            {
                surplus.Destroy();
            }
        }
    }

    /// <summary>As the plain form, but hands <paramref name="action"/> each row's component.</summary>
    public static void GenList<T>(Node parent, int count, Action<int, T>? action, bool isDestroy = false)
        where T : class =>
        GenList(parent, count, (index, row) => action?.Invoke(index, row as T ?? row.Require<T>()), isDestroy);

    /// <summary>How many children show.</summary>
    public static int ActiveCount(Node target) => target.Children.Count(child => child.IsAlive() && child.ActiveInHierarchy);

    /// <summary>Activates and returns the first hidden child, or a new copy of child 0 when none is hidden.</summary>
    public static Node ListAddOne(Node parent)
    {
        var row = parent.Children.FirstOrDefault(child => child.IsAlive() && !child.Active) ?? parent.GetChild(0).Clone(parent);
        row.Active = true;
        return row;
    }

    public static void SetLocalPosY(Node parent, float y) => parent.LocalPosition = parent.LocalPosition with { Y = y };

    /// <summary>Appends an active copy of a hidden pattern row to a list.</summary>
    internal static Node AddRow(Node pattern, Node list)
    {
        var row = pattern.Clone(list);
        row.Active = true;
        return row;
    }
}
