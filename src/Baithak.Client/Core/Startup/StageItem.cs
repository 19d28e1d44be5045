namespace poke;

/// <summary>The progress of one piece of work, from 0 to 1. The loading screen reads it every frame.</summary>
public sealed class StageItem
{
    private float _progress;

    public void SetProgress(float value) => _progress = value;

    public float GetProgress() => _progress;
}
