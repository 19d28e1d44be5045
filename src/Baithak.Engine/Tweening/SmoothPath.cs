namespace Baithak.Engine.Tweening;

/// <summary>A Catmull-Rom curve through points, walked by distance.</summary>
public sealed class SmoothPath
{
    private readonly List<Vector3> _points;
    private readonly List<float> _distances = [0];

    /// <param name="resolution">Straight pieces to each leg.</param>
    public SmoothPath(IReadOnlyList<Vector3> through, int resolution)
    {
        _points = [through[0]];
        resolution = Math.Max(resolution, 1);
        for (var leg = 0; leg < through.Count - 1; leg++)
        {
            var (from, to) = (through[leg], through[leg + 1]);
            var leaving = (to - through[Math.Max(leg - 1, 0)]) / 2;
            var arriving = (through[Math.Min(leg + 2, through.Count - 1)] - from) / 2;
            for (var piece = 1; piece <= resolution; piece++)
            {
                var t = (float)piece / resolution;
                var point = Vector3.Lerp(from, to, t * t * (3 - (2 * t))) + (t * (1 - t) * ((leaving * (1 - t)) - (arriving * t)));
                _distances.Add(_distances[^1] + Vector3.Distance(_points[^1], point));
                _points.Add(point);
            }
        }
    }

    /// <summary>Runs what a first path would compile in its frame, the end of a round's first: its lists of vectors and lengths.</summary>
    internal static void CompileAhead() => _ = new SmoothPath(new[] { Vector3.Zero, Vector3.UnitX, Vector3.One }, 2).At(0.5f);

    /// <summary>The point at a fraction of the path's length.</summary>
    public Vector3 At(float fraction)
    {
        var distance = Math.Clamp(fraction, 0, 1) * _distances[^1];
        var found = _distances.BinarySearch(distance);
        if (found >= 0)
        {
            return _points[found];
        }

        var (before, after) = (~found - 1, ~found);
        return Vector3.Lerp(_points[before], _points[after], (distance - _distances[before]) / (_distances[after] - _distances[before]));
    }
}
