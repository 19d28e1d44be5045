namespace poke;

public static class HorseLampTips
{
    // PENDING: the marquee itself.
    public static void Open(string text) => GameLobby.Instance.mHorseLampCons.Add(text);
}
