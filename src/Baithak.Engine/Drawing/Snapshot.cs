namespace Baithak.Engine.Drawing;

/// <summary>
/// Stands in for its node and everything below it with a picture of them, taken once, as a dialog's panel does while it pops in or
/// out: scaled, the one picture costs a fraction of the many pieces that it shows. Until it is dropped, they are neither drawn nor hit.
/// </summary>
public sealed class Snapshot : Graphic
{
    private RasterPicture? _picture;
    private Rect _area;
    private int _framesToWait = -1;

    public Snapshot() => TakesHits = false;

    public bool IsTaken => _picture is not null;

    /// <summary>Whether a change to one of the pieces drops the picture, which a <see cref="StillPicture"/> then takes again.</summary>
    /// <remarks>Otherwise the picture shows the pieces as they were, as a popping panel does while its text fills in.</remarks>
    public bool DropsWhenPiecesChange { get; set; }

    /// <summary>Takes the picture at the end of a later frame, as <see cref="Take"/> does.</summary>
    /// <param name="frames">The frames to let pass first, which draw the node as it is, so that the pieces may settle.</param>
    public void TakeAfter(int frames) => _framesToWait = frames;

    /// <summary>Shows the pieces again.</summary>
    public void Drop()
    {
        _framesToWait = -1;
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
        var group = Node.Get<Group>();
        var (scale, alpha) = (Node.LocalScale, group?.Alpha ?? 1);
        Node.LocalScale = Vector3.One;
        group?.Alpha = 1;
        if (Node.World.Renderer.Capture(Node) is var (picture, area))
        {
            // The area on the screen, brought into the node's space, where the picture goes whatever the node's pose.
            var height = Screen.Height;
            if (Node.ScreenToLocal(new(area.Left, height - area.Bottom)) is { } min
                && Node.ScreenToLocal(new(area.Right, height - area.Top)) is { } max)
            {
                (_picture, _area) = (picture, new(min, max - min));
                Changed();
            }
            else
            {
                picture.Dispose();
            }
        }

        Node.LocalScale = scale;
        group?.Alpha = alpha;
    }

    protected internal override Rect DrawBounds => _area;

    protected internal override void Draw(Painter painter)
    {
        if (_picture is not null)
        {
            painter.DrawPicture(_picture, Painter.Flip(_area));
        }
    }

    protected override void OnLateUpdate()
    {
        if (_framesToWait >= 0 && _framesToWait-- == 0)
        {
            Take();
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
}
