namespace poke;

/// <summary>Opens the table's screen over everything but the top layer.</summary>
public sealed class RedBlackFightEnterGame : IGameStage
{
    public int stageName() => (int)eRedBlackFightStage.eEnterGame;

    /// <remarks>
    /// Making the table's screen and drawing it whole for the first time fell in one frame, the table's slowest (19 ms beside a busy
    /// loop): what the screen showed stays a frame longer, and the table is first drawn in the next.
    /// </remarks>
    public void begin()
    {
        UIManager.Instance.CloseAll(false);
        UIManager.Instance.OpenView(nameof(red_black_view));
        World.Current.Renderer.HoldFrame();
    }

    public void end()
    {
    }
}
