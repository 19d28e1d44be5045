namespace poke;

/// <summary>Gives one sound as the verdict on a change of the hand. Its components choose it, and the first has the first say.</summary>
public sealed class HandleCardSound(Gin13Rummy session) : TableModel(session)
{
    private readonly List<ISoundComp> mCamp_ = new(4);
    private AudioSource mAudio_ = null!;

    /// <summary>Hears the model's messages, with its audio source as their object, until one component answers true.</summary>
    public interface ISoundComp : IMsg, game_view.IGameViewFunctionModel
    {
        /// <summary>Asked after a discard.</summary>
        bool CanPlaySound();

        int GetSoundsKey();
    }

    protected override eMsg[] Messages { get; } = [eMsg.eCalcedGin10Groups, eMsg.eCalcedGin13Groups, eMsg.eDiscardCardFreshEnd];

    public static HandleCardSound CreateHandleCard(Gin13Rummy session, IEnumerable<ISoundComp> components)
    {
        var model = new HandleCardSound(session);
        model.mCamp_.AddRange(components);
        return model;
    }

    public override void Init(game_view view)
    {
        mAudio_ = AudioMgr.Instance.CreateAudioSource("GinGamePlayingAudio", autoManager: true);
        base.Init(view);
        mCamp_.ForEach(component => component.Init(view));
    }

    public override void Close()
    {
        base.Close();
        AudioMgr.Instance.ReleaseAudioSource(mAudio_);
        mCamp_.ForEach(component => component.Close());
    }

    protected override void OnMessage(eMsg ms, object? extra)
    {
        foreach (var component in mCamp_)
        {
            if (component.HandleMsg(0, ms, mAudio_))
            {
                break;
            }
        }

        if (ms == eMsg.eDiscardCardFreshEnd)
        {
            CheckPlaySound();
        }
    }

    private void CheckPlaySound()
    {
        if (mCamp_.Find(component => component.CanPlaySound()) is { } chosen && !mAudio_.IsPlaying)
        {
            AudioMgr.Instance.PlayOneShot(mAudio_, chosen.GetSoundsKey());
        }
    }
}
