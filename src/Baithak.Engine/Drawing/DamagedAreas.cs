using SkiaSharp;

namespace Baithak.Engine.Drawing;

/// <summary>A few rectangles over whatever has changed, so that two sparkles far apart do not cost the screen between them.</summary>
internal sealed class DamagedAreas
{
    private const int Most = 12;

    /// <summary>A pass of its own costs about as much as drawing so many pixels more.</summary>
    private const int PixelsAPass = 10_000;

    private readonly SKRectI[] _areas = new SKRectI[Most];
    private int _count;

    public bool IsEmpty => _count == 0;

    /// <summary>No two of them overlap.</summary>
    public ReadOnlySpan<SKRectI> Areas => _areas.AsSpan(0, _count);

    /// <summary>One rectangle around them all; there must be some.</summary>
    public SKRectI Bounds
    {
        get
        {
            var bounds = _areas[0];
            foreach (var area in Areas)
            {
                bounds = SKRectI.Union(bounds, area);
            }

            return bounds;
        }
    }

    public void Add(SKRect changed)
    {
        var area = SKRectI.Ceiling(changed, outwards: true);
        while (Partner(area) is >= 0 and var partner)
        {
            area = SKRectI.Union(area, _areas[partner]);
            _areas[partner] = _areas[--_count];
        }

        _areas[_count++] = area;
    }

    public void Clear() => _count = 0;

    /// <summary>Whether one of the rectangles overlaps the area without holding all of it.</summary>
    public bool Cutting(SKRectI area)
    {
        foreach (var other in Areas)
        {
            if (other.IntersectsWith(area) && !other.Contains(area))
            {
                return true;
            }
        }

        return false;
    }

    private static long Pixels(SKRectI area) => (long)area.Width * area.Height;

    /// <summary>The index of a rectangle that the area should be joined to, or -1.</summary>
    private int Partner(SKRectI area)
    {
        var (best, leastWaste) = (-1, _count == Most ? long.MaxValue : PixelsAPass);
        for (var i = 0; i < _count; i++)
        {
            var other = _areas[i];
            var waste = area.IntersectsWith(other) ? 0 : Pixels(SKRectI.Union(area, other)) - Pixels(area) - Pixels(other);
            (best, leastWaste) = waste < leastWaste ? (i, waste) : (best, leastWaste);
        }

        return best;
    }
}
