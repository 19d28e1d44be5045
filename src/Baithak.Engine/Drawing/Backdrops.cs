using SkiaSharp;

namespace Baithak.Engine.Drawing;

/// <summary>The blurred copies that belong to one surface, by the graphic that each lies behind.</summary>
internal sealed class Backdrops : IDisposable
{
    private readonly Dictionary<Graphic, Backdrop> _byGraphic = [];

    /// <summary>How many times a copy has been taken over from a surface.</summary>
    public int Renewals { get; private set; }

    /// <summary>Whether the item has a copy of its blur, which it may show without taking anything from the surface.</summary>
    public bool Holds(in DrawItem item) => _byGraphic.TryGetValue(item.Graphic, out var backdrop) && backdrop.Radius == item.Blur;

    /// <summary>Draws an item's backdrop, after taking over <paramref name="changed"/> from the surface unless that is empty.</summary>
    public void Draw(SKCanvas canvas, in DrawItem item, in SKMatrix view, SKRect changed)
    {
        if (!_byGraphic.TryGetValue(item.Graphic, out var backdrop) || backdrop.Radius != item.Blur)
        {
            backdrop?.Dispose();
            var size = new SKSizeI((int)(Screen.Width * view.ScaleX), (int)(Screen.Height * view.ScaleY));
            _byGraphic[item.Graphic] = backdrop = new(canvas, size, item.Blur, Screen.Scale * view.ScaleX);
        }

        if (!changed.IsEmpty)
        {
            backdrop.Renew(canvas, view.MapRect(changed));
            Renewals++;
        }

        backdrop.Draw(canvas, view.PreConcat(item.Matrix), Painter.Flip(item.Rect), item.Hole, item.BlurOpacity);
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

    public void Dispose() => Clear();
}
