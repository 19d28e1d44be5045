namespace poke;

/// <summary>Tells that the hand can be declared, in place of every lesser sound.</summary>
public sealed class GinGenSounds(Func<bool> getIsGen) : HandSound
{
    public override int GetSoundsKey() => SoundId.ReadyToDeclare;

    public override bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        if (!getIsGen())
        {
            return false;
        }

        PlayUnlessBusy(extra, GetSoundsKey());
        return true;
    }
}
