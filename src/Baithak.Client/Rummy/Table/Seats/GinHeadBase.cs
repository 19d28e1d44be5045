/*
 * Maps server seats to screen heads and redraws them when messages arrive. Init and each FreshHead
 * rebuild the map through posHead, which needs the local player's seat; until that is known the
 * map is empty and a refresh does nothing. A refresh empties the mapped heads, seats the players
 * one by one and then calls FreshOtherInfo for the subclass's additions. Subclasses supply the
 * players and the lookups by seat and id. Close undoes Init's message registration and releases
 * its audio source.
 */
namespace poke;

/// <summary>Seats a table's players on the screen's heads, with the local player on head 0, and keeps the heads up to date.</summary>
public abstract class GinHeadBase : IGameViewHead, game_view.IGameViewFunctionModel, IMsg
{
    public const int SeatCount = 6;

    private const int OppositeHead = 3;

    private static readonly eMsg[] mMs =
    [
        eMsg.eTurnTimeWarn, eMsg.eNotifyGameBegin, eMsg.ePlayerDroped, eMsg.ePlayerLevelGame, eMsg.eGameViewCreate, eMsg.eFreshPlayer,
    ];

    /// <summary>
    /// Set by the first eNotifyGameBegin and not cleared again, so later refreshes keep the remove
    /// buttons hidden.
    /// </summary>
    private bool isStartGame;
    private AudioSource? mTurnOverTimeAudio_;

    protected IGameData? mGameData_ => field ??= GlobalData.GetData<IGameData>(eGlobalData.eGameData);

    protected game_view mGameView_ { get; private set; } = null!;

    /// <summary>The head of each server seat; empty until the local player is seated.</summary>
    protected GameViewHeadInfo[] mHeadInfos_ { get; private set; } = [];

    /// <summary>
    /// The count is taken when the property is read, but the players are fetched as the loop
    /// advances, so a loop body must not remove players from the set.
    /// </summary>
    protected IEnumerable<WarpPlayer> Players => Enumerable.Range(0, GetWarpPlayer().Count).Select(GetWarpPlayer().getItem);

    public abstract GameViewHeadInfo? GetHeadInfoById(string id);

    public abstract GameViewHeadInfo? GetHeadInfoByPos(int pos);

    public abstract WarpPlayer? SelfPlayer();

    public abstract IndexedSet<WarpPlayer> GetWarpPlayer();

    public virtual void Init(game_view view)
    {
        mGameView_ = view;
        posHead();
        mTurnOverTimeAudio_ = AudioMgr.Instance.CreateAudioSource("turnover_timeaudio", true);
        MsgMgr.Instance.Regist(mMs, this);
    }

    public virtual void Close()
    {
        MsgMgr.Instance.UnRegist(mMs, this);
        AudioMgr.Instance.ReleaseAudioSource(mTurnOverTimeAudio_);
        mTurnOverTimeAudio_ = null;
    }

    public virtual bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        switch (ms)
        {
            case eMsg.eNotifyGameBegin:
                isStartGame = true;
                HiddenRemoveBtn();
                break;
            // InitFreshHead has to come first: it sets mInitGold on the players, and a head that
            // draws a balance uses that flag up during FreshHead.
            case eMsg.eGameViewCreate:
                InitFreshHead();
                FreshHead();
                break;
            case eMsg.eFreshPlayer or eMsg.ePlayerDroped or eMsg.ePlayerLevelGame:
                FreshHead();
                break;
            case eMsg.eTurnTimeWarn:
                DoTimeWarn();
                break;
        }

        return false;
    }

    public void FreshHead()
    {
        if (SelfPlayer() is null)
        {
            return;
        }

        posHead();
        // Clear the whole map before seating anybody. In a duel five seats share one head, so
        // clearing and seating in a single loop would wipe the rival again.
        foreach (var head in mHeadInfos_)
        {
            head.SetHead(null);
            head.SetName("");
            head.CloseDecState();
        }

        foreach (var player in Players)
        {
            Seat(player);
        }

        mGameView_.RefPrivateGameBtn();
        FreshOtherInfo();
    }

    /// <summary>Runs at the end of every <see cref="FreshHead"/>.</summary>
    public virtual void FreshOtherInfo()
    {
    }

    /// <summary>Makes the next refresh show the balances at once, without rolling them.</summary>
    public void InitFreshHead()
    {
        foreach (var player in Players)
        {
            player.mInitGold = true;
        }
    }

    public void HiddenRemoveBtn() => Array.ForEach(mHeadInfos_, head => head.CloseDecState());

    public string? GetRoleId(Node? ob) => Array.Find(mHeadInfos_, head => head.mHead.Node.Parent == ob)?.mPlayerId;

    public void SetRobotState(string roleId, bool state) => GetHeadInfoById(roleId)?.SetRobotState(state);

    public void DisableAllHeadTimerAndOverTimeAudio()
    {
        mTurnOverTimeAudio_?.Stop();
        Array.ForEach(mHeadInfos_, head => head.DisableTime());
    }

    /// <summary>Gives each server seat its head, keeping the seats' order round the table. A lone rival always sits opposite.</summary>
    protected virtual void posHead()
    {
        if (SelfPlayer() is not { } self)
        {
            return;
        }

        var anchors = mGameView_.GetFunctionModel<Gin3DPosModel>()!;
        var isDuel = GameLobby.Instance.mCurChooseGameType.IsDuel;
        var heads = new GameViewHeadInfo[SeatCount];
        for (var step = 0; step < SeatCount; step++)
        {
            // Step 0 is the local player on head 0. In a duel steps 1 to 5 all give head 3, so the
            // rival appears opposite whichever seat the server chose; otherwise step 2, say, is
            // simply head 2.
            var place = isDuel && step > 0 ? OppositeHead : step;
            var head = mGameView_.mHeadInfo[place];
            // The head gets a callback, not a value, because its countdown asks whose turn it is
            // only when the warning falls due.
            head.InitChipAndCardPos(anchors.MChipPoses_[place].pos, anchors.MCardPoses_[place], static () => Gin13Rummy.Instance.mIsMyTurn);
            heads[PopShowModel.UIPos2LogicPos(self.mGamePlayer.pos, step, SeatCount)] = head;
        }

        mHeadInfos_ = heads;
    }

    private void Seat(WarpPlayer player)
    {
        if (GetHeadInfoByPos(player.mGamePlayer.pos) is not { } head)
        {
            return;
        }

        // FreshHead has already emptied this head, so returning here leaves the seat vacant; only
        // the ring of a running turn still has to be stopped.
        if (player.mActionState == ePlayerActionState.eLeaveTable)
        {
            head.DisableTime();
            return;
        }

        var info = player.mGamePlayer.info;
        head.mPlayerId = info.roleId;
        head.SetHead(player);
        head.SetName(RoleInfo.Instance.isSelfId(info.roleId) ? "" : info.headInfo?.name);
        head.mEmojiPos.GetOrAdd<EmojiShow>().mId = info.roleId;
        head.SetDecState(isStartGame ? null : info);
    }

    /// <summary>
    /// A head's countdown sends this warning once per turn, when its whole seconds reach 5, that
    /// is, once less than 6 seconds remain. The sound plays through the shared source so that
    /// DisableAllHeadTimerAndOverTimeAudio can cut it off.
    /// </summary>
    private void DoTimeWarn()
    {
        SystemSetting.Instance.VibrateIfOn();

        if (mTurnOverTimeAudio_ is not null)
        {
            AudioMgr.Instance.PlayOneShot(mTurnOverTimeAudio_, SoundId.TimeWarning);
        }
    }
}
