namespace poke;

/// <summary>One kind of audible answer to a change of the hand. Its host passes it messages, with the source to play on.</summary>
public abstract class HandSound : HandleCardSound.ISoundComp
{
    public virtual bool CanPlaySound() => false;

    public virtual int GetSoundsKey() => 0;

    /// <returns>True to keep the message from the components after this one.</returns>
    public abstract bool HandleMsg(int sender, eMsg ms, object? extra);

    public virtual void Init(game_view view)
    {
    }

    public virtual void Close()
    {
    }

    protected static void PlayUnlessBusy(object? source, int sound)
    {
        if (source is AudioSource { IsPlaying: false } channel)
        {
            AudioMgr.Instance.PlayOneShot(channel, sound);
        }
    }
}
