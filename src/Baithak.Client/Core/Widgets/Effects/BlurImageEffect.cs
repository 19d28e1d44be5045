using System.Collections;

namespace poke;

/// <summary>Shows a blurred copy of the screen in its node's image, as the backdrop of a pop-up.</summary>
public sealed class BlurImageEffect : Component
{
    private const float CaptureScale = 0.5f;
    private const int BlurPasses = 4;

    /// <summary>The radius of the first pass in design units; each further pass reaches one step farther.</summary>
    private const float RadiusStep = 1.3f;

    private static readonly Color WaitingVeil = new(0, 0, 0, 0.1f);

    private RasterPicture? _backdrop;

    public static BlurImageEffect Get(Image rawImg) => rawImg.Node.GetOrAdd<BlurImageEffect>();

    /// <summary>Blurs <paramref name="source"/>, which it disposes of, in <paramref name="time"/> passes. No passes give nothing.</summary>
    public static RasterPicture? DoSample(RasterPicture source, int time)
    {
        // Gaussian passes add up by their squares, so one wider pass does the work of all.
        using (source)
        {
            return time > 0 ? source.Blurred(RadiusStep * MathF.Sqrt(Enumerable.Range(1, time).Sum(pass => pass * pass))) : null;
        }
    }

    /// <summary>Takes a new copy on the next frame.</summary>
    /// <param name="needHide">What must not be in the copy: usually the pop-up itself.</param>
    public void ShowEffect(Node? needHide)
    {
        DropBackdrop();
        SingleAnimation.Get(Node).ShowAni(Capture(Node.Require<Image>(), needHide));
    }

    protected override void OnDestroy() => DropBackdrop();

    private IEnumerator Capture(Image img, Node? needHide)
    {
        (img.Picture, img.Color) = (null, WaitingVeil);
        Node.SetScale(1);
        yield return null;
        yield return Wait.EndOfFrame;
        var screen = Node.World.Renderer.Capture(CaptureScale, graphic => needHide is null || !graphic.Node.IsWithin(needHide));
        img.Picture = _backdrop = DoSample(screen, BlurPasses);
        img.Color = Color.White;
    }

    private void DropBackdrop()
    {
        _backdrop?.Dispose();
        _backdrop = null;
    }
}
