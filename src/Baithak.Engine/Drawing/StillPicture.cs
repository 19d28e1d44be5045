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
        _settled = IsArtDrawn() && pieces == _pieces ? _settled + 1 : 0;
        _pieces = pieces;
        if (_settled > SettlingFrames)
        {
            _snapshot.Take();
            (_takenFor, _settled) = (screen, 0);
        }
    }

    /// <summary>A hidden screen holds no picture of itself.</summary>
    protected override void OnDisable()
    {
        _snapshot.Drop();
        _settled = 0;
    }

    private bool IsArtDrawn()
    {
        foreach (var image in Node.AllInChildren<Image>())
        {
            if (image.Picture is { } picture && picture.GetImage(Screen.Scale) is null)
            {
                return false;
            }
        }

        return true;
    }
}
