namespace poke;

/// <summary>Brings the hand on screen up to date when a card has joined or left it.</summary>
public interface IGroupCardFunc
{
    void ForceDiscardCard(GinPokeData ginD);

    void PickCard(GinPokeData addD);

    void DiscardCard(GinPokeData data);

    void DestoryAll();
}
