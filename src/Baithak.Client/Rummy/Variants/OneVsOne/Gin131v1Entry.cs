namespace poke;

/// <summary>Opens a one-against-one table, which plays as the 13-card table does.</summary>
public sealed class Gin131v1Entry : Gin13Entry
{
    public override IGameViewCreator GetCreator() => new Gin131v1GameViewCreator();
}
