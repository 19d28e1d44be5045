namespace Baithak.Engine.Drawing;

public enum CanvasMode
{
    /// <summary>Fills the screen, in front of its camera; without a camera it is an overlay.</summary>
    Camera,

    /// <summary>Fills the screen, over everything that a camera shows. Its world units are pixels.</summary>
    Overlay,

    /// <summary>Stays where its node is, and is seen through its camera or else that of the canvas above it.</summary>
    World,

    /// <summary>A part of the canvas above it that has a sorting order of its own.</summary>
    Nested,
}

/// <summary>Makes the graphics under its node visible, as one layer. A screen-filling canvas sets its node's pose and size.</summary>
public sealed class Canvas : Component
{
    public CanvasMode Mode { get; set => Refit(ref field, value); }

    public Camera? Camera { get; set => Refit(ref field, value); }

    /// <summary>How far in front of its camera a screen-filling canvas stands.</summary>
    public float PlaneDistance { get; set => Refit(ref field, value); } = 10;

    /// <summary>Greater orders are drawn later; equal ones in the order of the tree.</summary>
    public int SortingOrder { get; set => SetShown(ref field, value); }

    /// <summary>Whether <see cref="SortingOrder"/> counts from that of the canvas above.</summary>
    public bool RelativeOrder { get; set => SetShown(ref field, value); }

    /// <summary>Draws the graphics from far to near instead of in the order of the tree.</summary>
    public bool SortsByDistance { get; set => SetShown(ref field, value); }

    /// <summary>The camera that shows this canvas; null for an overlay.</summary>
    public Camera? ViewCamera => Mode switch
    {
        CanvasMode.Overlay => null,
        CanvasMode.Camera => Camera.OrNull(),
        CanvasMode.World when Camera.IsAlive() => Camera,
        _ => Node.Parent?.GetInParents<Canvas>()?.ViewCamera,
    };

    internal bool FillsScreen => Mode is CanvasMode.Camera or CanvasMode.Overlay;

    /// <summary>Puts a screen-filling canvas in place now, rather than at the end of the frame.</summary>
    public void Fit()
    {
        if (!FillsScreen || Node is null)
        {
            return;
        }

        Node.Pivot = Node.AnchorMin = Node.AnchorMax = new(0.5f);
        Node.SizeDelta = Screen.DesignSize;
        if (ViewCamera is { } camera)
        {
            Node.Position = camera.Node.Position + (camera.Node.Forward * PlaneDistance);
            Node.Rotation = camera.Node.Rotation;
            Node.WorldScale = new(Screen.Scale * PlaneDistance / camera.FocalLength);
        }
        else
        {
            Node.Position = new(Screen.Size / 2, 0);
            Node.Rotation = Quaternion.Identity;
            Node.WorldScale = new(Screen.Scale);
        }
    }

    internal static void FitAll(World world) => world.Running.ForEach(static component => (component as Canvas)?.FitFromTop());

    protected override void OnEnable() => Fit();

    private void FitFromTop()
    {
        if (FillsScreen)
        {
            // Moving the canvas above afterwards would carry this one out of place.
            Node.Parent?.GetInParents<Canvas>()?.FitFromTop();
            Fit();
        }
    }

    private void Refit<T>(ref T slot, T value)
    {
        slot = value;
        NoteShownChange();
        if (IsRunning)
        {
            Fit();
        }
    }
}
