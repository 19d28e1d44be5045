namespace poke;

public static class CardFlights
{
    /// <summary>Moves and turns a card from where it is now to a pose in the world.</summary>
    public static Tween Fly(this Node card, Vector3 position, Quaternion rotation, float duration)
    {
        var (from, fromRotation) = (card.Position, card.Rotation);
        return Tween.Progress(duration, t =>
        {
            card.Position = Vector3.Lerp(from, position, t);
            card.Rotation = Quaternion.Lerp(fromRotation, rotation, t);
        }).OwnedBy(card);
    }
}
