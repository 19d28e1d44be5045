namespace poke;

/// <summary>The cards that are on the table, by their codes. Each round starts with an empty one.</summary>
public sealed class GinPokeMonoUtil : Singleton<GinPokeMonoUtil>, IGameRecovery
{
    private GinPokeMonoUtil()
    {
    }

    public Dictionary<int, GinPokeMono> mCards { get; } = new(30);

    public void Recovery() => StaticRelease();
}
