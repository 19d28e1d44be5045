namespace poke;

public interface IGinPokeData
{
    /// <summary>A card code.</summary>
    int CardValue { get; set; }
}

/// <summary>Notes which card a plain card object shows.</summary>
public sealed class CardValueMono : Component, IGinPokeData
{
    public int CardValue { get; set; }
}
