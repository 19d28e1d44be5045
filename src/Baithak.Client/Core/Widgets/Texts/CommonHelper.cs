namespace poke;

public static class CommonHelper
{
    /// <summary>Seconds as 01:01:01. The hours do not wrap at a day.</summary>
    public static string sec_to_hms(long duration) =>
        FormattableString.Invariant($"{duration / 3600:d2}:{duration % 3600 / 60:d2}:{duration % 60:d2}");
}
