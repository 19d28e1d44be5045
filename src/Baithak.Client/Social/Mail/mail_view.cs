using gin.role;

namespace poke;

/// <summary>
/// The mailbox, kept in step with the lobby's list of mails while it is shown. It collects one mail or all of them; a gift from someone
/// who is no longer a friend is not shown, though collecting all takes it too.
/// </summary>
public sealed class mail_view : UIBase, IMsg
{
    /// <summary>How long a collect may wait for its answer before another may be sent: as long as the waiting overlay lasts.</summary>
    private const float CollectPatience = 15;

    [Bind("*/btnClose_tr")] public Node btnClose_tr = null!;
    [Bind("*/mailContent_tr")] public Node mailContent_tr = null!;
    [Bind("*/noMail_tr")] public Node noMail_tr = null!;
    [Bind("*/btnShare_tr")] public Node btnShare_tr = null!;
    [Bind("*/btnCollectAll_tr")] public Node btnCollectAll_tr = null!;
    [Bind("*/btnCollectAll_tr/count")] public Node collectAllPoint = null!;
    [Bind("*/btnCollectAll_tr/count/label")] public Label collectAllCount = null!;
    [Bind("*/btnWrite_tr")] public Node btnWrite_tr = null!;

    private static Tween? _collectWait;

    /// <summary>Kept, as a wrapper knows its state: one made afresh would think a greyed button normal and leave it grey.</summary>
    private ButtonWarp _collectAll = null!;

    private readonly List<collectGoldsItem> collectCoinsList = [];
    private readonly HashSet<long> existedCollectCoinsList = [];

    /// <summary>The mail whose collect is in flight; -1 when none is.</summary>
    public static long mCurCollectItemId { get; private set; } = -1;

    private static GameLobby Lobby => GameLobby.Instance;

    private (eMsgId Id, Action<S2CMsgData> Handler)[] Handlers =>
    [
        (eMsgId.CMD_S2C_ROLE_RET_DOLLOE_REWAD, OnCollected),
        (eMsgId.CMD_S2C_ROLE_RET_CLICK_COREWARD, OnCollectedAll),
    ];

    /// <summary>
    /// Asks for one mail's attachments. One reply names no mail, so a second collect waits until the first has its answer, or gives up
    /// waiting for it.
    /// </summary>
    /// <returns>Whether the request was sent.</returns>
    public static bool Collect(long mailId)
    {
        if (mCurCollectItemId != -1)
        {
            return false;
        }

        mCurCollectItemId = mailId;
        _collectWait?.Kill();
        _collectWait = Tween.After(CollectPatience, ReleaseCollect);
        Lobby.SendNetMsg(eMsgId.CMD_C2S_ROLE_GET_DOLLOE_REWAD, new GetColloeRewad { mailId = mailId });
        return true;
    }

    /// <summary>Whether a mail counts: a gift from someone who is no longer a friend does not.</summary>
    public static bool IsVisible(CollcetMsg mail) =>
        MailText.Fields(mail.annexs?.fomatText) is not ["1", _, var sender, ..] || Lobby.IsContainFriend(sender);

    public override void OnCreate()
    {
        base.OnCreate();
        ButtonWarp.Get(btnClose_tr, SoundId.None).SetClickFunc(OnClose);
        ButtonWarp.Get(btnWrite_tr).SetClickFunc(() => UIManager.Instance.OpenView(nameof(sendMessage_view)));
        ButtonWarp.Get(btnShare_tr).SetClickFunc(() => UIManager.Instance.OpenView(nameof(share_view)));
        _collectAll = ButtonWarp.Get(btnCollectAll_tr).SetClickFunc(CollectAll);
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        NetMgr.Instance.RegistHandles(Handlers, singleRegist: true);
        MsgMgr.Instance.Regist(eMsg.eRefreshMailCollectCoins, this);
        RefreshDisplayList();
    }

    public override void OnHide()
    {
        NetMgr.Instance.UnRegistHandles(Handlers);
        MsgMgr.Instance.UnRegist(eMsg.eRefreshMailCollectCoins, this);
        collectCoinsList.ForEach(row => row.ReleaseData());
        collectCoinsList.Clear();
        existedCollectCoinsList.Clear();
        ReleaseCollect();
        base.OnHide();
    }

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        RefreshDisplayList();
        return false;
    }

    public void InitData() => RefreshDisplayList();

    public void RefreshCollectCoinsListWhenNewMail() => RefreshDisplayList();

    public void RefreshDisplayList()
    {
        var mails = Lobby.collectCoinsList;
        _collectAll.SetBtnState(mails.Count == 0 ? eBtnState.eDisable : eBtnState.eNormal);
        foreach (var mail in mails)
        {
            if (!existedCollectCoinsList.Contains(mail.id) && IsVisible(mail))
            {
                var row = UIManager.Instantiate(nameof(collectGoldsItem), mailContent_tr).Add<collectGoldsItem>();
                row.InitData(mail, mailContent_tr, this);
                collectCoinsList.Add(row);
                existedCollectCoinsList.Add(mail.id);
            }
        }

        var count = mails.Count(IsVisible);
        collectAllPoint.Active = count > 0;
        collectAllCount.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        UpdateNoItemWhenAni();
    }

    /// <summary>Shows the empty mailbox, with its invitation, once no row is left.</summary>
    public void UpdateNoItemWhenAni() =>
        noMail_tr.Active = collectCoinsList.Count == 0 && !Lobby.collectCoinsList.Exists(mail => IsVisible(mail) && IsKnown(mail));

    private static bool IsKnown(CollcetMsg mail) => MailText.TypeOf(MailText.Fields(mail.annexs?.fomatText)) is not null;

    private static void ReleaseCollect()
    {
        _collectWait?.Kill();
        _collectWait = null;
        mCurCollectItemId = -1;
    }

    private void OnClose()
    {
        UIManager.Instance.CloseView(nameof(mail_view));
        AudioMgr.Instance.PlayOneShot(SoundId.Button);
        MsgMgr.Instance.SendMsg(eMsg.eRefreshLobbyMailFunctionRedPoint);
    }

    private void CollectAll()
    {
        if (collectCoinsList.Count > 0)
        {
            Lobby.SendNetMsg(eMsgId.CMD_C2S_ROLE_GET_CLICK_COREWARD, new GetClickCoreward());
        }
    }

    private void OnCollected(S2CMsgData message)
    {
        var collected = mCurCollectItemId;
        ReleaseCollect();
        if (!message.Decode<RetColloeRewad>().success)
        {
            TipsMessage.Open("get reward failed !!!");
            return;
        }

        if (collectCoinsList.Find(row => row.mCurItemData.id == collected) is { } done)
        {
            done.UpdateGainedState();
            collectCoinsList.Remove(done);
            existedCollectCoinsList.Remove(collected);
            Lobby.collectCoinsList.Remove(done.mCurItemData);
        }

        RefreshDisplayList();
    }

    private void OnCollectedAll(S2CMsgData message)
    {
        var reward = message.Decode<RetClickCoreward>();
        if (!reward.success)
        {
            TipsMessage.Open("get rewards failed !!!");
            return;
        }

        collectCoinsList.ForEach(row => row.UpdateGainedState());
        collectCoinsList.Clear();
        existedCollectCoinsList.Clear();
        Lobby.collectCoinsList.Clear();
        RefreshDisplayList();

        var summary = (reward.chipReward, reward.gemReward) switch
        {
            ( >= 1, >= 1) =>
                Localization.Format("EMAIL_REWARD_4", MailText.Whole(reward.chipReward), MailText.TwoDecimals(reward.gemReward)),
            ( >= 1, 0) => Localization.Format("EMAIL_REWARD_2", MailText.Whole(reward.chipReward)),
            (0, >= 1) => Localization.Format("EMAIL_REWARD_3", MailText.TwoDecimals(reward.gemReward)),
            _ => null,
        };
        if (summary is not null)
        {
            var title = Localization.GetStr("EMAIL_REWARD_1");
            UIManager.Instance.OpenMessageBox(title, summary, btnSure_str: Localization.GetStr("SHARED_18"));
        }
    }
}
