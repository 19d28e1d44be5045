namespace poke;

/// <summary>Plays the pick and discard sounds that the table's effect settings name. No 13-card table uses it.</summary>
public sealed class GameProbabilityAudioModel(Gin13Rummy session) : TableModel(session)
{
    public void PlayDisCard() => Play("discard");

    public void PlayPicCard() => Play("pick");

    private static void Play(string move)
    {
        if (XLuaMgr.Instance.mViewEffect.GetAudioInt(move) is not SoundId.None and var sound)
        {
            AudioMgr.Instance.PlayOneShot(sound);
        }
    }
}
