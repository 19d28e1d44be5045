namespace poke;

/// <summary>The sound, and the shake, that warns the player that the own turn is running out.</summary>
public sealed class TeenPattiExtensionSystem : SystemBase
{
    private static readonly eMsg[] mMs_ = [eMsg.eTurnTimeWarn, eMsg.eFreshTurn];

    private AudioSource? mTurnOverTimeAudio_;

    protected override ReadOnlySpan<eMsg> Heard => mMs_;

    public override void UnRegistMsg()
    {
        base.UnRegistMsg();
        AudioMgr.Instance.ReleaseAudioSource(mTurnOverTimeAudio_);
        mTurnOverTimeAudio_ = null;
    }

    public override bool HandleMsgSub(int sender, eMsg ms, object? extra)
    {
        switch (ms)
        {
            case eMsg.eTurnTimeWarn when TeenPattiDataUtil.mData is { mTurn.mIsMyTurn: true }:
                SystemSetting.Instance.VibrateIfOn();
                mTurnOverTimeAudio_ ??= AudioMgr.Instance.CreateAudioSource("turnover_timeaudio", true);
                AudioMgr.Instance.PlayOneShot(mTurnOverTimeAudio_, SoundId.TimeWarning);
                break;
            case eMsg.eFreshTurn:
                mTurnOverTimeAudio_?.Stop();
                break;
        }

        return false;
    }
}
