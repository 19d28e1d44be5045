using SkiaSharp;

namespace Baithak.Engine.Drawing;

/// <summary>The blurred copies that belong to one surface, by the graphic that each lies behind.</summary>
internal sealed class Backdrops : IDisposable
{
    /// <summary>How long a dialog's panel takes to pop in, at sixty frames a second.</summary>
    private const int OpeningFrames = 15;

    private readonly Dictionary<Graphic, Backdrop> _byGraphic = [];

    /// <summary>The pixels of copies let go of, which the next ones draw into.</summary>
    private readonly SparePixels _spares = new();

    /// <summary>The frame being drawn, by which the copies' ages are counted.</summary>
    public long Frame { get; set; }

    /// <summary>How many times a copy has been taken over from a surface.</summary>
    public int Renewals { get; private set; }

    /// <summary>The target's pixels that the copies cover between them.</summary>
    public long Pixels
    {
        get
        {
            var pixels = 0L;
            foreach (var backdrop in _byGraphic.Values)
            {
                pixels += (long)backdrop.Region.Width * backdrop.Region.Height;
            }

            return pixels;
        }
    }

    /// <summary>Whether a copy has put off taking over a change behind it, which a later frame takes though nothing changes.</summary>
    public bool PutOffAny
    {
        get
        {
            foreach (var backdrop in _byGraphic.Values)
            {
                if (!backdrop.PutOff.IsEmpty)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Whether the item has a copy of its blur, which it may show without taking anything from the surface.</summary>
    public bool Holds(in DrawItem item) => _byGraphic.TryGetValue(item.Graphic, out var backdrop) && backdrop.Radius == item.Blur;

    /// <summary>Draws an item's backdrop, after taking over <paramref name="changed"/> from the surface unless that is empty.</summary>
    public void Draw(SKCanvas canvas, in DrawItem item, in SKMatrix view, SKRect changed)
    {
        var size = new SKSizeI((int)(Screen.Width * view.ScaleX), (int)(Screen.Height * view.ScaleY));
        var pixelScale = Screen.Scale * view.ScaleX;
        var cover = Backdrop.Cover(view.MapRect(item.Extent), item.Blur, pixelScale, size);
        if (!_byGraphic.TryGetValue(item.Graphic, out var backdrop) || backdrop.Radius != item.Blur)
        {
            backdrop?.Dispose();
            _byGraphic[item.Graphic] = backdrop = new(canvas, cover, item.Blur, pixelScale, spares: _spares) { Born = Frame };
        }
        else if (!backdrop.Region.Contains(cover))
        {
            // A graphic that moves or grows, as a panel popping in, is renewed over all its new area, unless that is put off: then it
            // keeps what its copy holds, in a copy grown to cover both.
            var renewed = !changed.IsEmpty && SKRectI.Floor(view.MapRect(changed), inwards: true).Contains(cover);
            var (old, region) = (backdrop, renewed ? cover : SKRectI.Union(backdrop.Region, cover));
            _byGraphic[item.Graphic] = backdrop = new(canvas, region, item.Blur, pixelScale, renewed ? null : old, _spares)
            {
                Born = old.Born,
                PutOff = old.PutOff,
            };
            old.Dispose();
        }

        if (!changed.IsEmpty)
        {
            backdrop.Renew(canvas, view.MapRect(changed));
            Renewals++;
        }

        backdrop.Draw(canvas, view.PreConcat(item.Matrix), Painter.Flip(item.Rect), item.Hole, item.BlurOpacity);
    }

    /// <summary>
    /// Whether the item's copy may go on showing what it holds though half the screen or more has changed behind it: it may while its
    /// dialog opens, the eye on the panel that pops in, as over the lobby that still fades in, which was otherwise redrawn and blurred
    /// whole in every frame. The change is then put off, for <see cref="TakeDue"/>.
    /// </summary>
    public bool MayPutOff(in DrawItem item, SKRect behind, SKSize screen)
    {
        var seen = SKRect.Intersect(behind, item.Extent);
        return _byGraphic.TryGetValue(item.Graphic, out var backdrop) && backdrop.Radius == item.Blur
            && Frame - backdrop.Born <= OpeningFrames && item.Hides(seen)
            && seen.Width * seen.Height * 2 >= screen.Width * screen.Height;
    }

    /// <summary>What the item's copy has put off taking over so far; empty if nothing.</summary>
    public SKRect PutOffBehind(in DrawItem item) => _byGraphic.TryGetValue(item.Graphic, out var backdrop) ? backdrop.PutOff : SKRect.Empty;

    public void PutOff(in DrawItem item, SKRect behind)
    {
        var backdrop = _byGraphic[item.Graphic];
        backdrop.PutOff = backdrop.PutOff.IsEmpty ? behind : SKRect.Union(backdrop.PutOff, behind);
    }

    /// <summary>What the item's copy has put off taking over, which it must now; empty if nothing.</summary>
    public SKRect TakeDue(in DrawItem item)
    {
        if (!_byGraphic.TryGetValue(item.Graphic, out var backdrop))
        {
            return SKRect.Empty;
        }

        var due = backdrop.PutOff;
        backdrop.PutOff = SKRect.Empty;
        return due;
    }

    /// <summary>Frees the copies of graphics that are no longer on show.</summary>
    public void KeepOnly(ReadOnlySpan<DrawItem> shown)
    {
        foreach (var (graphic, backdrop) in _byGraphic)
        {
            if (!graphic.IsAmong(shown))
            {
                backdrop.Dispose();
                _byGraphic.Remove(graphic);
            }
        }
    }

    public void Clear() => KeepOnly([]);

    /// <summary>The pixels kept for copies to come, in bytes.</summary>
    public long SpareBytes => _spares.Bytes;

    /// <summary>
    /// Makes ahead on a worker the pixels of a copy over the whole of a target of this size in memory, unless they are kept already:
    /// the first dialog's blur then finds them made, rather than making them in the frame that opens it.
    /// </summary>
    /// <returns>The worker's work.</returns>
    public Task MakeAhead(SKSizeI target, float radius, float pixelScale)
    {
        var (soft, sharp, spread) = Backdrop.Sizes(target, radius, pixelScale);
        return _spares.MakeAhead([spread, sharp, soft]);
    }

    public void Dispose()
    {
        Clear();
        _spares.Dispose();
    }
}
