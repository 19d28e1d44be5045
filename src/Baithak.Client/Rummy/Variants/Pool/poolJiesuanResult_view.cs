namespace poke;

/// <summary>What the table knows of a pool game's final result screen.</summary>
public sealed class poolJiesuanResult_view
{
    public static bool IsOpen { get; set; }
}
