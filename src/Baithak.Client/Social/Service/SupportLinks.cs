namespace poke;

/// <summary>The addresses of customer service as the server writes them.</summary>
internal static class SupportLinks
{
    /// <summary>Doubled braces become single; an address that is no format is used as it came.</summary>
    public static string Unformat(string url)
    {
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, url);
        }
        catch (FormatException)
        {
            return url;
        }
    }
}
