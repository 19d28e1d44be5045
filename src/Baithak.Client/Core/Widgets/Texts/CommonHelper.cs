namespace poke;

public static class CommonHelper
{
    private const long Day = 86_400;

    /// <summary>Seconds as 01:01:01. The hours do not wrap at a day.</summary>
    public static string sec_to_hms(long duration) =>
        FormattableString.Invariant($"{duration / 3600:d2}:{duration % 3600 / 60:d2}:{duration % 60:d2}");

    /// <summary>A countdown that may run for days: 01:01:01 under a day, and 6d 01:01:01 from one on.</summary>
    public static string DaysAndHms(long duration) =>
        duration < Day ? sec_to_hms(duration) : Localization.Format("SHARED_DAYS_LEFT", duration / Day, sec_to_hms(duration % Day));
}
