using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Baithak.Engine.Drawing;

/// <summary>
/// Stands in for its node and everything below it with a picture of them, taken once, as a dialog's panel does while it pops in or
/// out: scaled, the one picture costs a fraction of the many pieces that it shows. Until it is dropped, they are neither drawn nor hit.
/// </summary>
public sealed class Snapshot : Graphic
{
    private const float Slack = 0.5f;

    private RasterPicture? _picture;
    private Rect _area;
    private int _framesToWait = -1;

    /// <summary>The picture being drawn in parts, with the parts left to draw.</summary>
    private (Renderer.PartCapture Capture, int Left)? _underWay;

    /// <summary>What the pieces were when the picture was taken: see <see cref="PiecesNow"/>.</summary>
    private long _pieces;

    /// <summary>The frame in which <see cref="ShowsItsPiecesAsTaken"/> was last asked, and its answer.</summary>
    private long _checkedIn = -1;
    private bool _showsAsTaken;

    /// <summary>The screen's edge cut off some of the pieces when the picture was taken.</summary>
    private bool _cut;

    public Snapshot() => TakesHits = false;

    public bool IsTaken => _picture is not null;

    /// <summary>Whether a change to one of the pieces drops the picture, which a <see cref="StillPicture"/> then takes again.</summary>
    /// <remarks>
    /// Otherwise the picture shows the pieces as they were, as a popping panel does while its text fills in. A piece added, taken away,
    /// moved among the others or changed in its looks or its place is noticed as the frame is taken in, and the pieces are drawn in it.
    /// </remarks>
    public bool DropsWhenPiecesChange { get; set; }

    /// <summary>
    /// The frames over which a picture taken by <see cref="TakeAfter"/> is drawn, a band of its rows in each, with the pieces that lie
    /// within it: a node as large as the screen, drawn for the first time, took a whole frame's time. Until the last, the pieces show.
    /// </summary>
    public int Parts { get; set; } = 1;

    /// <summary>Takes the picture at the end of a later frame, as <see cref="Take"/> does.</summary>
    /// <param name="frames">The frames to let pass first, which draw the node as it is, so that the pieces may settle.</param>
    public void TakeAfter(int frames) => _framesToWait = frames;

    /// <summary>Shows the pieces again.</summary>
    public void Drop()
    {
        (_framesToWait, _checkedIn) = (-1, -1);
        _underWay?.Capture.Dispose();
        _underWay = null;
        if (_picture is not null)
        {
            _picture.Dispose();
            (_picture, _area) = (null, default);
            Changed();
        }
    }

    /// <summary>Takes the picture now, with the node at its own size and, if it has a group, at its full opacity.</summary>
    public void Take()
    {
        Drop();
        AsTaken(() => Show(Node.World.Renderer.Capture(Node)));
    }

    /// <summary>Draws the next part of a picture taken in <see cref="Parts"/>, and shows the picture once all are drawn.</summary>
    private void TakePart() => AsTaken(() =>
    {
        var renderer = Node.World.Renderer;
        if (_underWay is not var (capture, left))
        {
            Drop();
            if (renderer.BeginCapture(Node) is not { } begun)
            {
                return;
            }

            (capture, left) = (begun, Math.Max(Parts, 1));
        }

        _underWay = null;
        try
        {
            renderer.DrawCapturePart(capture, (capture.Area.Height - capture.RowsDrawn + left - 1) / left);
        }
        catch
        {
            capture.Dispose();
            throw;
        }

        if (left > 1)
        {
            _underWay = (capture, left - 1);
            return;
        }

        using (capture)
        {
            Show(renderer.EndCapture(capture));
        }
    });

    /// <summary>Does a part of the taking with the node at its own size and, if it has a group, at its full opacity.</summary>
    private void AsTaken(Action take)
    {
        var group = Node.Get<Group>();
        var (scale, alpha) = (Node.LocalScale, group?.Alpha ?? 1);
        Node.LocalScale = Vector3.One;
        group?.Alpha = 1;
        try
        {
            take();
        }
        finally
        {
            Node.LocalScale = scale;
            group?.Alpha = alpha;
        }
    }

    private void Show((RasterPicture Picture, SKRectI Area, bool Cut)? taken)
    {
        if (taken is var (picture, area, cut))
        {
            // The area on the screen, brought into the node's space, where the picture goes whatever the node's pose.
            var height = Screen.Height;
            if (Node.ScreenToLocal(new(area.Left, height - area.Bottom)) is { } min
                && Node.ScreenToLocal(new(area.Right, height - area.Top)) is { } max)
            {
                (_picture, _area, _pieces, _checkedIn, _cut) = (picture, new(min, max - min), PiecesNow(), -1, cut);
                Changed();
            }
            else
            {
                picture.Dispose();
            }
        }
    }

    protected internal override Rect DrawBounds => _area;

    /// <summary>
    /// A picture that nothing shows through over all of its node's rectangle, as a room with its felt: an area drawn for what moves
    /// over it starts at the picture, and not at whatever lies behind.
    /// </summary>
    protected internal override bool IsOpaque =>
        _picture?.GetImage(1)?.AlphaType == SKAlphaType.Opaque && Covers(_area, Node.Rect);

    /// <summary>
    /// Whether the picture stands, whole, and its pieces are those it shows, in their places about its node; asked once a frame. One that
    /// the screen's edge cut off when it was taken would not show the rest if it moved.
    /// </summary>
    internal bool ShowsItsPiecesAsTaken(long frame)
    {
        if (_checkedIn != frame)
        {
            (_checkedIn, _showsAsTaken) = (frame, _picture is not null && !_cut && PiecesNow() == _pieces);
        }

        return _showsAsTaken;
    }

    /// <summary>Drops the picture if its pieces are no longer those it shows; the frame being taken in then draws them.</summary>
    /// <returns>Whether the picture still stands.</returns>
    internal bool StillShowsItsPieces()
    {
        if (DropsWhenPiecesChange && _picture is not null && PiecesNow() != _pieces)
        {
            Drop();
        }

        return _picture is not null;
    }

    /// <summary>
    /// The graphics on show below the node, in their order, with their looks and their places within it, folded into one number. Its own
    /// pose is left out, which the picture follows.
    /// </summary>
    internal long PiecesNow()
    {
        var pieces = 17L;
        Fold(Node, ref pieces, isTop: true);
        return pieces;

        void Fold(Node node, ref long pieces, bool isTop)
        {
            if (!node.Active || node.IsDestroyed || (!isTop && node.Get<OutOfPicture>() is { IsRunning: true }))
            {
                return;
            }

            if (!isTop)
            {
                pieces = (pieces * 31) + HashCode.Combine(node.LocalPosition, node.LocalRotation, node.LocalScale, node.Rect);
            }

            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { IsRunning: true, IsDestroyed: false } graphic && graphic != this)
                {
                    pieces = (pieces * 31) + HashCode.Combine(RuntimeHelpers.GetHashCode(graphic), graphic.Revision, graphic.Color);
                }
            }

            for (var i = 0; i < node.ChildCount; i++)
            {
                Fold(node.GetChild(i), ref pieces, isTop: false);
            }
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if (_picture is not null)
        {
            painter.DrawPicture(_picture, Painter.Flip(_area));
        }
    }

    protected override void OnLateUpdate()
    {
        if (_underWay is not null)
        {
            TakePart();
        }
        else if (_framesToWait >= 0 && _framesToWait-- == 0)
        {
            if (Parts > 1)
            {
                TakePart();
            }
            else
            {
                Take();
            }
        }
        else if (_framesToWait == 0)
        {
            // The frame before the picture hands its large panels' lay-outs to workers, which took the picture half its time.
            var scale = Node.LocalScale;
            Node.LocalScale = Vector3.One;
            Node.World.Renderer.LayOutAhead(Node);
            Node.LocalScale = scale;
        }
    }

    protected override void OnDestroy() => Drop();

    /// <summary>Within half a pixel, as a capture rounds its area out to whole pixels.</summary>
    private static bool Covers(Rect outer, Rect inner) =>
        outer.Left <= inner.Left + Slack && outer.Right >= inner.Right - Slack
        && outer.Bottom <= inner.Bottom + Slack && outer.Top >= inner.Top - Slack;
}
