namespace poke;

/// <summary>The lobby's entries that stay masked until the server opens them.</summary>
public enum eSkipDetail
{
    SpecialSale,
    Prix,
    Patti3,
}
