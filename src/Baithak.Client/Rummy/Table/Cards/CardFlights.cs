using System.Runtime.CompilerServices;

namespace poke;

public static class CardFlights
{
    /// <summary>Moves and turns a card from where it is now to a pose in the world.</summary>
    public static Tween Fly(this Node card, Vector3 position, Quaternion rotation, float duration)
    {
        var (from, fromRotation) = (card.Position, card.Rotation);
        return Tween.Progress(duration, t => Place(card, (from, fromRotation), (position, rotation), t)).OwnedBy(card);
    }

    // The vectors' blends are compiled anew on a processor with more vector instructions than the code compiled ahead was made for,
    // and so is every method that they are inlined into: these steps are kept whole, for the table's instantiations to compile them
    // on the template worker rather than in a first table's frames.

    /// <summary>A dealt card's pose, part of the way through its flight.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    internal static void Place(Node card, (Vector3 Position, Quaternion Rotation) from, (Vector3 Position, Quaternion Rotation) to, float t)
    {
        card.Position = Vector3.Lerp(from.Position, to.Position, t);
        card.Rotation = Quaternion.Lerp(from.Rotation, to.Rotation, t);
    }
}
