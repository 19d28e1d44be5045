namespace poke;

/// <summary>Opens the table's screen over everything but the top layer: the one made as the lobby's tile was pressed, if any.</summary>
public sealed class RedBlackFightEnterGame : IGameStage
{
    public int stageName() => (int)eRedBlackFightStage.eEnterGame;

    public void begin()
    {
        var manager = UIManager.Instance;
        manager.CloseAll(false, keep: manager.MadeAhead(nameof(red_black_view)));
        manager.OpenView(nameof(red_black_view));
    }

    public void end()
    {
    }
}
