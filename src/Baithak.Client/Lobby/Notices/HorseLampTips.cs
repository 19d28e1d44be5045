namespace poke;

public static class HorseLampTips
{
    /// <summary>Queues a text on the marquee, except in restricted mode.</summary>
    public static void Open(string text)
    {
        if (!GameLobby.Instance.mIsRemandCase)
        {
            GameLobby.Instance.mHorseLampCons.Add(text);
            (UIManager.Instance.GetHorseView() as horseLamp_view)?.BeginAni();
        }
    }
}
