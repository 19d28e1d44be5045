using SkiaSharp;

namespace Baithak.Engine.Drawing;

/// <summary>
/// Draws a world onto a surface that keeps its pixels between frames. Each frame is compared with the last, and only
/// the area that differs is drawn again.
/// </summary>
public sealed class Renderer : IDisposable
{
    private readonly World _world;
    private readonly Painter _painter = new();
    private readonly SKRoundRect _roundClip = new();
    private readonly DrawList _captured;
    private DrawList _list;
    private DrawList _previous;
    private SKRect _damage;

    internal Renderer(World world)
    {
        _world = world;
        (_list, _previous, _captured) = (new(world), new(world), new(world));
        Invalidate();
    }

    public Color Background { get; set; } = Color.Parse("#120A2C");

    /// <summary>Multiplies every graphic that is not <see cref="Effects.Undimmed"/>.</summary>
    public Color DimColor { get; set; } = Color.White;

    /// <summary>Multiplies every graphic that is <see cref="Effects.Multiplied"/>.</summary>
    public Color MultiplyColor { get; set; } = new(0.5f, 0.5f, 0.5f);

    /// <summary>Makes the next <see cref="Draw"/> cover the whole screen, as a new or lost surface needs.</summary>
    public void Invalidate() => _damage = new(0, 0, _world.Width, _world.Height);

    /// <summary>Takes in the scene as it is now.</summary>
    /// <returns>Whether <see cref="Draw"/> has anything to do.</returns>
    public bool Prepare()
    {
        (_previous, _list) = (_list, _previous);
        _list.Build();
        var before = _previous.Items;
        var now = _list.Items;
        var reached = -1;
        for (var i = 0; i < now.Length; i++)
        {
            ref readonly var item = ref now[i];
            var was = item.Graphic.LastIndex;

            // An item that has fallen behind one that it used to cover counts as changed.
            if (was > reached && was < before.Length && before[was].Graphic == item.Graphic && item.LooksLike(before[was]))
            {
                DamageAll(before[(reached + 1)..was]);
                reached = was;
            }
            else
            {
                Damage(item.Extent);
            }

            item.Graphic.LastIndex = i;
        }

        DamageAll(before[(reached + 1)..]);
        return !_damage.IsEmpty;
    }

    /// <summary>Brings the surface up to the last <see cref="Prepare"/>. The canvas must have no matrix of its own.</summary>
    /// <returns>The pixels that were drawn, from the top-left corner.</returns>
    public SKRectI Draw(SKCanvas canvas)
    {
        var area = SKRectI.Intersect(SKRectI.Ceiling(_damage, outwards: true), new(0, 0, _world.Width, _world.Height));
        _damage = SKRect.Empty;
        if (!area.IsEmpty)
        {
            Paint(_list, canvas, area, SKMatrix.Identity, null);
        }

        return area;
    }

    /// <summary>Draws the scene as it is now into a new picture.</summary>
    /// <param name="scale">The picture's pixels to one of the screen.</param>
    /// <param name="include">Chooses the graphics to draw; all by default.</param>
    public RasterPicture Capture(float scale = 1, Predicate<Graphic>? include = null)
    {
        _world.Settle();
        _captured.Build();
        var info = new SKImageInfo((int)MathF.Ceiling(_world.Width * scale), (int)MathF.Ceiling(_world.Height * scale));
        using var surface = SKSurface.Create(info);
        Paint(_captured, surface.Canvas, new(0, 0, _world.Width, _world.Height), SKMatrix.CreateScale(scale, scale), include);
        return new(surface.Snapshot(), Screen.Scale * scale);
    }

    /// <summary>The graphics that put something on the screen now, from back to front.</summary>
    public List<Graphic> VisibleGraphics()
    {
        _captured.Build();
        return [.. _captured.Items.ToArray().Where(item => !item.Extent.IsEmpty).Select(item => item.Graphic)];
    }

    public void Dispose()
    {
        _painter.Dispose();
        _roundClip.Dispose();
    }

    internal Color VeilFor(Effects effects)
    {
        var veil = (effects & Effects.Undimmed) != 0 ? Color.White : DimColor;
        return (effects & Effects.Multiplied) != 0 ? veil * MultiplyColor : veil;
    }

    private void DamageAll(ReadOnlySpan<DrawItem> items)
    {
        foreach (ref readonly var item in items)
        {
            Damage(item.Extent);
        }
    }

    private void Damage(SKRect area)
    {
        if (!area.IsEmpty)
        {
            _damage = _damage.IsEmpty ? area : SKRect.Union(_damage, area);
        }
    }

    private void Paint(DrawList list, SKCanvas canvas, SKRect area, SKMatrix view, Predicate<Graphic>? include)
    {
        var depth = canvas.Save();
        canvas.ClipRect(view.MapRect(area));
        canvas.Clear(Background.ToSkia());
        canvas.Save();
        var (clip, pixelScale) = (-1, Screen.Scale);
        foreach (ref readonly var item in list.Items)
        {
            if (!item.Extent.IntersectsWith(area) || include?.Invoke(item.Graphic) == false)
            {
                continue;
            }

            if (item.Clip != clip)
            {
                canvas.Restore();
                canvas.Save();
                ApplyClips(list, canvas, view, clip = item.Clip);
            }

            _painter.Paint(canvas, item, view.PreConcat(item.Matrix), pixelScale);
        }

        canvas.RestoreToCount(depth);
    }

    private void ApplyClips(DrawList list, SKCanvas canvas, in SKMatrix view, int innermost)
    {
        for (var index = innermost; index >= 0; index = list.Clips[index].Outer)
        {
            ref readonly var clip = ref list.Clips[index];
            canvas.SetMatrix(view.PreConcat(clip.Matrix));
            _roundClip.SetRect(Painter.Flip(clip.Rect), clip.Radius, clip.Radius);
            canvas.ClipRoundRect(_roundClip, antialias: clip.Radius > 0);
        }
    }
}
