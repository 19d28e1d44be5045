namespace poke;

/// <summary>Chat bubbles at the speakers' seats.</summary>
public sealed class TeenPattiShowPopSystem : SystemBase
{
    private static readonly float[] mHeadXOffset_ = [90, -90, -90, 90, 90];

    private static readonly PopShowModel.eDir[] Directions =
    [
        PopShowModel.eDir.eLeft, PopShowModel.eDir.eRight, PopShowModel.eDir.eRight, PopShowModel.eDir.eLeft, PopShowModel.eDir.eLeft,
    ];

    private static readonly eMsg[] mMs_ = [eMsg.eHeadCreateDown, eMsg.eShowGameChatPop];

    private PopShowModel? mShow_;

    protected override ReadOnlySpan<eMsg> Heard => mMs_;

    public override bool HandleMsgSub(int sender, eMsg ms, object? extra)
    {
        var data = TeenPattiDataUtil.mData;
        switch (ms)
        {
            case eMsg.eHeadCreateDown when data?.mView is { } view:
                mShow_ = new PopShowModel(Position, Directions, view.popShow_tr, Gender);
                break;
            case eMsg.eShowGameChatPop when extra is gin.game.RoomChat chat && mShow_ is not null
                && data?.mPlayers.GetPlayerById(chat.id) is { } speaker:
                mShow_.ShowPop(chat, PopShowModel.LogicPos2UIPos(data.mSelfPlayerPos, speaker.mPos, TeenPattiPlayer.SeatCount));
                break;
        }

        return false;
    }

    private static Vector3 Position(int seat, string roleId) =>
        TeenPattiDataUtil.mData?.GetHeadUiByPos(seat) is { } head
            ? head.UiOb.ToWorld(new Vector3(mHeadXOffset_[seat], 25, 0))
            : Vector3.Zero;

    private static int Gender(int seat, string roleId) =>
        TeenPattiDataUtil.mData?.mPlayers.GetPlayerById(roleId) is { } player ? PlayerInfoUtil.getGender(player.mPlayer.info.area) : 0;
}

/// <summary>Emoji at the senders' seats, one at a time each, for five seconds.</summary>
public sealed class TeenPattiEmojiSystem : SystemBase
{
    private const float ShowSeconds = 5;

    private static readonly eMsg[] mMs_ = [eMsg.eGameViewCreate, eMsg.eGameViewClose];

    private EmojiShowModelSeq? mShow_;

    protected override ReadOnlySpan<eMsg> Heard => mMs_;

    /// <summary>The emoji are heard from the screen's creation on, when there are seats to show them at.</summary>
    public override void UnRegistMsg()
    {
        base.UnRegistMsg();
        MsgMgr.Instance.UnRegist(eMsg.eGameEmoji, this);
        mShow_?.End();
    }

    public override bool HandleMsgSub(int sender, eMsg ms, object? extra)
    {
        var data = TeenPattiDataUtil.mData;
        switch (ms)
        {
            case eMsg.eGameViewCreate when data?.mView is { } view:
                mShow_ = new EmojiShowModelSeq(Position, view.popShow_tr);
                MsgMgr.Instance.Regist(eMsg.eGameEmoji, this);
                break;
            case eMsg.eGameEmoji when extra is gin.game.DynamicChat chat && data?.mPlayers.GetPlayerById(chat.id) is { } player:
                mShow_?.ShowEmoji(chat, player.mPos, ShowSeconds);
                break;
        }

        return false;
    }

    private static Vector3 Position(int seat, string roleId) =>
        TeenPattiDataUtil.mData?.GetHeadUiByPos(seat)?.UiOb.Position ?? Vector3.Zero;
}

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

/// <summary>The prompt for a player who has come in as a watcher: wait for the next hand, or switch tables.</summary>
public sealed class TeenPattiObserverSystem : SystemBase
{
    private static readonly eMsg[] mMs_ = [eMsg.eFreshPlayer, eMsg.eObserver];

    private ObserverTips? mUIs_;
    private Tween? mTween_;

    protected override ReadOnlySpan<eMsg> Heard => mMs_;

    public override bool HandleMsgSub(int sender, eMsg ms, object? extra)
    {
        switch (ms)
        {
            case eMsg.eObserver:
                Show();
                break;
            case eMsg.eFreshPlayer when TeenPattiDataUtil.mData?.mPlayers.GetIsWatcher() != true:
                Hide();
                break;
        }

        return false;
    }

    public void RemoveTimeTween()
    {
        mTween_?.Kill();
        mTween_ = null;
    }

    private void Show()
    {
        if (mUIs_ is null)
        {
            if (TeenPattiDataUtil.mData?.mView is not { } view)
            {
                return;
            }

            var prompt = AssetManager.Instantiate(ObserverTips.TemplatePath, view.firstView_tr);
            prompt.LocalPosition = Vector3.Zero;
            mUIs_ = new ObserverTips(prompt);
            mUIs_.mDesBack.LocalPosition += new Vector3(0, 50, 0);
        }

        mUIs_.mShowText.Text = Localization.GetStr("SHARED_34");
        mUIs_.mTimeText.Node.Active = false;
        ButtonWarp.Get(mUIs_.mBtnWait, SoundId.Tap).SetClickFunc(Hide);
        ButtonWarp.Get(mUIs_.mBtnSwitch, SoundId.Tap).SetClickFunc(() =>
        {
            MsgMgr.Instance.SendMsg(eMsg.eSwitchTable);
            Hide();
        });
    }

    private void Hide()
    {
        if (mUIs_ is null)
        {
            return;
        }

        if (!mUIs_.mOb.IsDestroyed)
        {
            mUIs_.mOb.Active = false;
        }

        RemoveTimeTween();
    }
}
