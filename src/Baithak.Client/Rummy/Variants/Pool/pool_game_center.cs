namespace poke;

/// <summary>The middle of the pool table: the entry, what the winner takes, and the number of the deal.</summary>
[BindsTo("ui/pool_game_center")]
public sealed class pool_game_center : Component, IGameCenter, game_view.IGameViewFunctionModel, IMsg
{
    private const string TemplatePath = "Assets/client_res/prefab/ui/pool_game_center.prefab";
    private const float FadeSeconds = 0.3f;
    private const float SizeOnFelt = 2;

    [Bind] private readonly Label entryBet_txt = null!;
    [Bind] private readonly Label winnings_txt = null!;
    [Bind] private readonly Label round_txt = null!;

    private game_view mGameView = null!;

    /// <summary>Makes the centre for the table screen that is opening.</summary>
    public static pool_game_center Create()
    {
        var view = game_view.mIns!;
        var node = AssetManager.Require<Template>(TemplatePath).Instantiate(view.secondView_tr);
        var centre = node.Add<pool_game_center>();
        node.Bind(centre);
        node.GetOrAdd<Group>().Alpha = 0;
        return centre;
    }

    public void Init(UIBase ui)
    {
    }

    public void Init(game_view view)
    {
        mGameView = view;
        Node.MakeFirstSibling();
        view.Placed += SetInfoPos;
        MsgMgr.Instance.Regist(eMsg.eSplitViewEnd, this);
    }

    public void Close() => MsgMgr.Instance.UnRegist(eMsg.eSplitViewEnd, this);

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        SetInfoPos();
        return false;
    }

    /// <summary>Fills the texts and fades in. Nothing hides the centre between deals: it stays for the whole pool game.</summary>
    public void Show()
    {
        SetCenterInfos();
        SingleAnimation.Get(Node).ShowAni(Node.TweenAlpha(1, FadeSeconds));
    }

    public void Hide() => SingleAnimation.Get(Node).ShowAni(Node.TweenAlpha(0, FadeSeconds));

    /// <summary>Gems show with two decimals and are never shortened; chips are shortened from a million up.</summary>
    internal void SetCenterInfos()
    {
        var detail = GinEntryUtil.mMatchInfo?.game_detail;
        var (entry, jackpot) = (detail?.point2glod ?? 0, detail?.jackpot ?? 0);
        if (GameLobby.Instance.mCurChooseGameType == PlayMethodType.Play_PoolGem)
        {
            entryBet_txt.Text = Money.TwoDecimals(entry);
            winnings_txt.Text = Money.TwoDecimals(jackpot);
        }
        else
        {
            entryBet_txt.Text = NumberShow.GetShowNumber(entry, showBM: true, showK: false);
            winnings_txt.Text = NumberShow.GetShowNumber(jackpot, showBM: true, showK: false);
        }

        round_txt.Text = Gin13Rummy.Instance.mRound.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void SetInfoPos()
    {
        if (Node.IsAlive() && Node.Parent == mGameView.secondView_tr)
        {
            GameViewUtil.SetWorldPos(mGameView.GetScenePos(e3DPos.centerPos), Node);
            Node.SetScale(GameViewUtil.GetWorldScale(SceneUIInfoMgr.Instance.mDefaultScale, SizeOnFelt));
        }
    }
}
