namespace poke;

/// <summary>The stages of the loading bar, in order.</summary>
public enum ResUpdateStage
{
    FirstUnzip,
    UpdateCheck,
    DownloadRes,
    LoadResBundle,
    Login,
}

/// <summary>A report to the loading screen that the next of a stage's <paramref name="fileCount"/> pieces has begun.</summary>
/// <param name="canBackProcess">Whether the bar follows the progress even after it has reached its target.</param>
public sealed record ResUpdateStageItem(ResUpdateStage resUpdateStage, int fileCount, StageItem bundleStageItem, bool canBackProcess);
