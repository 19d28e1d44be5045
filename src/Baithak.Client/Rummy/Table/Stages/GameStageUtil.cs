namespace poke;

/// <summary>Guards for stages that need a screen which an earlier stage should have opened. Each logs an error when it fails.</summary>
public static class GameStageUtil
{
    public static bool CheckGameView() => Check(game_view.mIns, nameof(game_view));

    public static bool CheckJieSuanView() => Check(jiesuan_view.mIns, nameof(jiesuan_view));

    private static bool Check(UIBase? screen, string name)
    {
        if (screen is null)
        {
            CustomDebug.LogError(name + " = null,可能没有执行前面的stage");
        }

        return screen is not null;
    }
}
