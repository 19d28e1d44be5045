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

/// <summary>The progress of one piece of work, from 0 to 1. The loading screen reads it every frame.</summary>
public sealed class StageItem
{
    private float _progress;

    public void SetProgress(float value) => _progress = value;

    public float GetProgress() => _progress;
}

/// <summary>A report to the loading screen that the next of a stage's <paramref name="fileCount"/> pieces has begun.</summary>
/// <param name="canBackProcess">Whether the bar follows the progress even after it has reached its target.</param>
public sealed record ResUpdateStageItem(ResUpdateStage resUpdateStage, int fileCount, StageItem bundleStageItem, bool canBackProcess);
