namespace poke;

public sealed partial class Gin13Rummy
{
    // PENDING: the table session itself.
    public static bool mIsInGame { get; set; }
}
