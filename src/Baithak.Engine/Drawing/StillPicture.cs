namespace Baithak.Engine.Drawing;

/// <summary>
/// Keeps its node and everything below it as one <see cref="Snapshot"/> for as long as none of them changes: scenery that stands still
/// around something that moves, such as a glow that breathes between the layers of a backdrop. An area redrawn for the glow then
/// copies the picture, where it would draw every layer anew. The picture is taken once the pieces' art is drawn, and again after the
/// screen changes its size or a piece changes, is added or goes, once the pieces have stood still for a few frames; the pointer still
/// meets the pieces.
/// </summary>
public sealed class StillPicture : Component
{
    /// <summary>Frames with all the art at hand before the picture is taken, so that a change that comes with it has settled.</summary>
    private const int SettlingFrames = 2;

    private Snapshot _snapshot = null!;
    private (int Width, int Height, float Scale) _takenFor;
    private int _settled;
    private long _pieces;

    /// <summary>The screen for which a picture was tried and showed nothing; none while the last try took one.</summary>
    private (int Width, int Height, float Scale) _triedFor;

    /// <summary>
    /// Whether a worker makes pixels as large as the screen ahead of the picture, from the first frame in which the pieces' art is
    /// drawn (<see cref="Renderer.MakePixelsAhead"/>): for scenery over the whole screen, whose picture touched some 900 new pages in
    /// its frame. Left off for small pictures, which such pixels would outsize.
    /// </summary>
    public bool PixelsAhead { get; set; }

    protected override void OnAwake()
    {
        _snapshot = Node.GetOrAdd<Snapshot>();
        _snapshot.DropsWhenPiecesChange = true;
    }

    protected override void OnLateUpdate()
    {
        var screen = (Screen.Width, Screen.Height, Screen.Scale);
        if (_snapshot.IsTaken && screen == _takenFor)
        {
            return;
        }

        _snapshot.Drop();
        var pieces = _snapshot.PiecesNow();
        if (pieces == _pieces && screen == _triedFor)
        {
            // Nothing showed when the picture was last tried, as an area without chips, and nothing has changed since.
            return;
        }

        _settled = pieces == _pieces && IsArtDrawn(Node) ? _settled + 1 : 0;
        (_pieces, _triedFor) = (pieces, default);
        if (PixelsAhead && _settled > 0)
        {
            // Asked again in each frame until the picture is taken, so that a second picture asks once the first has taken its pixels.
            Node.World.Renderer.MakePixelsAhead();
        }

        // The login's two layers of scenery settle together, and took their pictures over the whole screen in one frame, some 10 ms and
        // 1,800 new pages: one takes its picture in the next frame.
        if (_settled > SettlingFrames && Node.World.StillPictureTakenIn != Node.World.Frame)
        {
            Node.World.StillPictureTakenIn = Node.World.Frame;
            _snapshot.Take();
            (_takenFor, _settled) = (screen, 0);
            _triedFor = _snapshot.IsTaken ? default : screen;
        }
    }

    /// <summary>A hidden screen holds no picture of itself.</summary>
    protected override void OnDisable()
    {
        _snapshot.Drop();
        (_settled, _triedFor) = (0, default);
    }

    /// <summary>Walked by hand, as it is asked in every frame while the picture is not taken.</summary>
    private static bool IsArtDrawn(Node node)
    {
        if (node.Get<Image>() is { Picture: { } picture } && picture.GetImage(Screen.Scale) is null)
        {
            return false;
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            if (!IsArtDrawn(node.GetChild(i)))
            {
                return false;
            }
        }

        return true;
    }
}
