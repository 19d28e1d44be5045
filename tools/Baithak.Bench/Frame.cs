namespace Baithak.Bench;

/// <summary>One frame of the game in memory: where it was, how long it took and what it drew and allocated.</summary>
internal sealed record Frame(string Place, double Ms, TimeSpan Drawing, TimeSpan Compiling, int Pixels, long Bytes)
{
    public bool Drew => Pixels > 0;

    public override string ToString() =>
        $"{Place} {Ms:0.0} ms, drawing {Drawing.TotalMilliseconds:0.0}, compiling {Compiling.TotalMilliseconds:0.0}, "
        + $"{Pixels} pixels, {Bytes} bytes";
}
