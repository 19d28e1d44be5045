namespace poke;

/// <summary>Opens the table's screen over everything but the top layer.</summary>
public sealed class RedBlackFightEnterGame : IGameStage
{
    public int stageName() => (int)eRedBlackFightStage.eEnterGame;

    public void begin()
    {
        UIManager.Instance.CloseAll(false);
        UIManager.Instance.OpenView(nameof(red_black_view));
    }

    public void end()
    {
    }
}
