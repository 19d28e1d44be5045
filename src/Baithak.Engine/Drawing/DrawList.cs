using System.Runtime.InteropServices;
using SkiaSharp;

namespace Baithak.Engine.Drawing;

/// <summary>The scene flattened into drawing order. Drawing and hit testing both read it, so they cannot disagree.</summary>
/// <remarks>A hot path: once its lists have grown, building allocates nothing.</remarks>
internal sealed class DrawList(World world)
{
    private List<DrawItem> _items = [];

    /// <summary>Where the items are put in order, when the tree's order is not the drawing order.</summary>
    private List<DrawItem> _sorted = [];
    private readonly List<DrawClip> _clips = [];
    private readonly List<DrawOrder> _orders = [];

    /// <summary>The items' places in the tree, in the drawing order that the last sort found, and room to try that order again.</summary>
    private readonly List<int> _lastOrder = [];
    private readonly List<DrawOrder> _tried = [];
    private int _canvases;

    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(_items);

    public ReadOnlySpan<DrawClip> Clips => CollectionsMarshal.AsSpan(_clips);

    public void Build()
    {
        _items.Clear();
        _clips.Clear();
        _orders.Clear();
        _canvases = 0;
        foreach (var root in world.RootList)
        {
            Visit(root, new Context { Alpha = 1, TakesHits = true, Clip = -1 });
        }

        PutInOrder();
    }

    /// <summary>
    /// Sorts the items by their places in the drawing order: only the places are sorted, and each item is then copied once to its own.
    /// Swapped along with their places in every step of the sort, the items, some 170 bytes each, took a twentieth of a rummy table's
    /// processor time, in every frame. A screen drawn in the tree's order, as the login's, moves nothing. The order of the last sort is
    /// tried first: the tree seldom changes between frames, and no two places are equal, so an order that holds is the sort's.
    /// </summary>
    private void PutInOrder()
    {
        var orders = CollectionsMarshal.AsSpan(_orders);
        if (InOrder(orders))
        {
            return;
        }

        if (!TryLastOrder(orders))
        {
            orders.Sort();
            CollectionsMarshal.SetCount(_lastOrder, orders.Length);
            var last = CollectionsMarshal.AsSpan(_lastOrder);
            for (var i = 0; i < orders.Length; i++)
            {
                last[i] = orders[i].InTree;
            }
        }
        CollectionsMarshal.SetCount(_sorted, orders.Length);
        var from = CollectionsMarshal.AsSpan(_items);
        var to = CollectionsMarshal.AsSpan(_sorted);
        for (var i = 0; i < orders.Length; i++)
        {
            to[i] = from[orders[i].InTree];
        }

        // Nothing off show is kept from being collected by the copies left behind.
        (_items, _sorted) = (_sorted, _items);
        _sorted.Clear();
    }

    private static bool InOrder(ReadOnlySpan<DrawOrder> orders)
    {
        for (var i = 1; i < orders.Length; i++)
        {
            if (orders[i - 1].CompareTo(orders[i]) >= 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Puts the places in the last sort's order, if they hold in it.</summary>
    private bool TryLastOrder(Span<DrawOrder> orders)
    {
        var last = CollectionsMarshal.AsSpan(_lastOrder);
        if (last.Length != orders.Length)
        {
            return false;
        }

        CollectionsMarshal.SetCount(_tried, orders.Length);
        var tried = CollectionsMarshal.AsSpan(_tried);
        for (var i = 0; i < tried.Length; i++)
        {
            tried[i] = orders[last[i]];
        }

        if (!InOrder(tried))
        {
            return false;
        }

        tried.CopyTo(orders);
        return true;
    }

    /// <summary>Where a screen point falls on an item that takes hits, in the item's own space.</summary>
    public Vector2? Hit(in DrawItem item, Vector2 screenPoint)
    {
        if (!item.TakesHits || ScreenSpace.Unproject(item.Matrix, screenPoint) is not { } local || !item.Rect.Contains(local)
            || !item.Graphic.Covers(local))
        {
            return null;
        }

        for (var clip = item.Clip; clip >= 0; clip = _clips[clip].Outer)
        {
            if (!_clips[clip].Contains(screenPoint))
            {
                return null;
            }
        }

        return local;
    }

    private void Visit(Node node, Context context)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed)
        {
            return;
        }

        Mask? mask = null;
        Snapshot? snapshot = null;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { IsRunning: false }:
                    return;
                case Canvas canvas:
                    Enter(canvas, ref context);
                    break;
                case Group { IsRunning: true } group:
                    context.Alpha *= Math.Clamp(group.Alpha, 0, 1);
                    context.TakesHits &= group.TakesHits;
                    break;
                case Mask { IsRunning: true } found:
                    mask = found;
                    break;
                case Snapshot { IsRunning: true, IsTaken: true } taken when taken.StillShowsItsPieces():
                    snapshot = taken;
                    break;
                case OutOfPicture { IsRunning: true }:
                    context.Pictured = false;
                    break;
            }
        }

        if (context.OnCanvas)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { IsRunning: true, IsDestroyed: false } graphic)
                {
                    Add(graphic, context with { Pictured = context.Pictured || (snapshot is not null && graphic != snapshot) });
                }
            }

            context.Pictured |= snapshot is not null;

            if (mask is not null && !Enter(mask, ref context))
            {
                return;
            }
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            Visit(node.GetChild(i), context);
        }
    }

    private void Enter(Canvas canvas, ref Context context)
    {
        var camera = canvas.ViewCamera;
        context.OnCanvas = camera is null || camera.IsRunning;
        context.Camera = camera;
        context.Projection = camera?.Projection ?? Matrix4x4.Identity;
        context.Sorting = canvas.SortingOrder + (canvas.RelativeOrder ? context.Sorting : 0);
        context.Canvas = _canvases++;
        context.SortsByDistance = canvas.SortsByDistance;
        context.Clip = -1;
    }

    private bool Enter(Mask mask, ref Context context)
    {
        if (!ScreenSpace.Project(mask.Node.WorldMatrix, context.Projection, out var matrix, out _))
        {
            return false;
        }

        var extent = ExtentOf(mask.Node.Rect, matrix, context.Clip);
        // Over whole numbers: the combining over the matrix itself, though compiled ahead, was compiled again in the frame of the
        // first clipped list, the stake chooser's.
        var shape = HashCode.Combine(matrix.GetHashCode(), mask.Node.Rect.GetHashCode(), mask.Radius.GetHashCode(), ShapeOf(context.Clip));
        _clips.Add(new(matrix, mask.Node.Rect, mask.Radius, extent, context.Clip, shape));
        context.Clip = _clips.Count - 1;
        return !extent.IsEmpty;
    }

    private void Add(Graphic graphic, in Context context)
    {
        if (!ScreenSpace.Project(graphic.DrawMatrix, context.Projection, out var matrix, out var distance))
        {
            return;
        }

        var veil = world.Renderer.VeilFor(graphic.Effects).WithAlpha(context.Alpha);
        var shows = graphic.Color.A * veil.A > 0.002f && !context.Pictured;
        var extent = ExtentOf(shows ? graphic.DrawBounds : default, matrix, context.Clip, graphic.DrawsWithinEllipse);
        var nearness = context.SortsByDistance ? -distance : 0;
        _orders.Add(new(context.Camera?.Depth ?? float.MaxValue, context.Sorting, context.Canvas, nearness, _items.Count));
        _items.Add(new()
        {
            Graphic = graphic,
            Camera = context.Camera,
            Matrix = matrix,
            Rect = graphic.Node.Rect,
            Color = graphic.Color,
            Veil = veil,
            Grey = (graphic.Effects & Effects.Grey) != 0,
            TakesHits = graphic.TakesHits && context.TakesHits,
            Revision = graphic.Revision,
            Clip = context.Clip,
            ClipShape = ShapeOf(context.Clip),
            Blur = extent.IsEmpty ? 0 : graphic.BackdropBlur,
            Opaque = graphic.Color.A >= 1 && veil.A >= 1 && graphic.IsOpaque,
            Pictured = context.Pictured,
            Hole = graphic is Image image ? image.HoleArea : SKRect.Empty,
            Extent = extent,
        });
    }

    private int ShapeOf(int clip) => clip < 0 ? 0 : _clips[clip].Shape;

    private SKRect ExtentOf(Rect rect, in SKMatrix matrix, int clip, bool withinEllipse = false)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            return SKRect.Empty;
        }

        // The margin covers smoothed edges and snapping to whole pixels.
        var place = Painter.Flip(rect);
        var drawn = withinEllipse && matrix is { Persp0: 0, Persp1: 0, Persp2: > 0 } ? EllipseBox(place, matrix) : matrix.MapRect(place);
        var extent = SKRect.Inflate(drawn, 2, 2);
        return SKRect.Intersect(extent, clip < 0 ? new(0, 0, world.Width, world.Height) : _clips[clip].Extent);
    }

    /// <summary>The box on the screen of the ellipse inscribed in a rectangle, under a matrix without perspective.</summary>
    internal static SKRect EllipseBox(SKRect rect, in SKMatrix matrix)
    {
        var (across, down) = (rect.Width / 2 / matrix.Persp2, rect.Height / 2 / matrix.Persp2);
        var centre = matrix.MapPoint(rect.MidX, rect.MidY);
        var x = MathF.Sqrt((matrix.ScaleX * across * matrix.ScaleX * across) + (matrix.SkewX * down * matrix.SkewX * down));
        var y = MathF.Sqrt((matrix.SkewY * across * matrix.SkewY * across) + (matrix.ScaleY * down * matrix.ScaleY * down));
        return new(centre.X - x, centre.Y - y, centre.X + x, centre.Y + y);
    }

    /// <summary>What a node inherits from those above it.</summary>
    private struct Context
    {
        public bool OnCanvas;
        public Camera? Camera;
        public Matrix4x4 Projection;
        public int Sorting;
        public int Canvas;
        public bool SortsByDistance;
        public float Alpha;
        public bool TakesHits;
        public int Clip;

        /// <summary>Below a snapshot that is taken, which draws in place of what is here.</summary>
        public bool Pictured;
    }
}
