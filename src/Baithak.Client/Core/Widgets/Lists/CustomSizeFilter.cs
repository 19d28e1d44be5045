namespace poke;

/// <summary>Keeps its node at its preferred size, within bounds, and tells the layout group above it when the size changes.</summary>
public sealed class CustomSizeFilter : Component, ILayoutController
{
    private Vector2 _reportedSize;

    public enum FitMode
    {
        Unconstrained,
        PreferredSize,
    }

    /// <summary>The least and the greatest width.</summary>
    public Vector2 mHorClamp { get; set; } = new(30, 100);

    /// <summary>The least and the greatest height.</summary>
    public Vector2 mVertiClamp { get; set; } = new(30, 100);

    public FitMode horizontalFit { get; set => Change(ref field, value); }

    public FitMode verticalFit { get; set => Change(ref field, value); }

    public void SetDirty()
    {
        if (IsRunning)
        {
            _reportedSize = Node.Size;
            CustomLayout.MsParentLayout(Node);
        }
    }

    public bool Arrange()
    {
        if (horizontalFit == FitMode.PreferredSize)
        {
            Node.Width = Clamp(Layout.PreferredWidth(Node), mHorClamp);
        }

        if (verticalFit == FitMode.PreferredSize)
        {
            Node.Height = Clamp(Layout.PreferredHeight(Node), mVertiClamp);
        }

        var resized = IsRunning && Node.Size != _reportedSize;
        if (resized)
        {
            SetDirty();
        }

        return resized;
    }

    protected override void OnEnable() => SetDirty();

    protected override void OnDisable() => CustomLayout.MsParentLayout(Node);

    private static float Clamp(float length, Vector2 bounds) => Math.Max(bounds.X, Math.Min(length, bounds.Y));

    private void Change(ref FitMode slot, FitMode value)
    {
        if (slot != value)
        {
            slot = value;
            SetDirty();
        }
    }
}
