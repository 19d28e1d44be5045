namespace poke;

/// <summary>A request that travels over the bus to a script-driven table, which sends it on its own socket.</summary>
public sealed class NetMsg(int id, object obj)
{
    public int id { get; } = id;

    public object obj { get; } = obj;
}
