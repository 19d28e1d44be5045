/*
 * Drives the stake chooser for public tables. PlayInfo_view calls RegistEvent, RegistMsg and then
 * OnSwitchGame, so the rank handler is in place before the first query goes out. OnSwitchGame
 * picks a game tab and passes its gem type to SetDetailPage, where the base class's ChipsDataInit
 * stores it in _nowGameType and fills the buttons. The money and Malay tabs change only that page,
 * while the rank reply arrives later and rebuilds the list through SetRankData.
 */
using gin.role;
using static poke.PlayMethodType;

namespace poke;

/// <summary>The stake page of the public tables: game tabs, coins or gems, the players online and the best win rates.</summary>
public sealed class GameDetail_PublicTable(PlayInfo_view uiRoot) : GameDetailBase(uiRoot)
{
    /// <summary>
    /// The rows now in the list, kept so that ClearWinRanks can release them before the next reply
    /// adds its own.
    /// </summary>
    private readonly List<winnerRankItem> _winRankLst = [];

    private (Node Tab, PlayMethodType Game)[] GameTabs =>
    [
        (_uiRoot.point_tr, Play_13),
        (_uiRoot.pool_tr, Play_Pool),
        (_uiRoot.patti_tr, Play_TeenPatti),
        (_uiRoot.point_1v1_tr, Play_Card131V1),
    ];

    public override void RegistEvent()
    {
        base.RegistEvent();
        foreach (var (tab, game) in GameTabs)
        {
            ButtonWarp.Get(tab).SetClickFunc(() => OnSwitchGame(game));
        }

        ButtonWarp.Get(_uiRoot.TabGold_tr).SetClickFunc(() => SwitchMoney(eMoneyEnum.eGold));
        ButtonWarp.Get(_uiRoot.TabGem_tr).SetClickFunc(() => SwitchMoney(eMoneyEnum.eDiamond));
        ButtonWarp.Get(_uiRoot.Tab3_tr).SetClickFunc(() => SwitchPage(Play_MalayRy_3));
        ButtonWarp.Get(_uiRoot.Tab4_tr).SetClickFunc(() => SwitchPage(Play_MalayRy_4));
    }

    public override void RegistMsg()
    {
        base.RegistMsg();
        NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_ROLE_QUERY_RANK_INFO, ResponseWinRateRankData, singleRegist: true);
    }

    public override void UnRegistMsg()
    {
        base.UnRegistMsg();
        NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_ROLE_QUERY_RANK_INFO, ResponseWinRateRankData);
    }

    /// <summary>Shows a game on its gem page. A type that has no tab shows 13-card rummy.</summary>
    public override void OnSwitchGame(PlayMethodType _type)
    {
        // Gem types have no tab of their own, so Play_PoolGem also ends up as Play_13 here.
        var game = Array.Exists(GameTabs, tab => tab.Game == _type) ? _type : Play_13;
        MarkChosen(GameTabs.Select(tab => tab.Tab), Array.Find(GameTabs, tab => tab.Game == game).Tab);
        _uiRoot.online_txt.Text = Lobby.onlineData?.data.Find(count => count.gameType == (int)game) is { } online
            ? Localization.Format("SHARED_46", NumberShow.GetShowNumber(online.onlineNumber))
            : Localization.GetStr("SHARED_47");
        // SetDetailPage must come before InitTitle, because it sets the _nowGameType that the
        // title is read from.
        SetDetailPage(DefaultOption(game));
        InitTitle(_nowGameType);
        // The query carries the tab's type, not the gem type on show, so switching between coins
        // and gems sends no new one.
        Lobby.SendNetMsg(eMsgId.CMD_C2S_ROLE_QUERY_RANK_INFO, new QueryRankData { qureyGameType = (int)game });
    }

    /// <summary>Shows the stakes of exactly this type, under the pair of tabs that it belongs to.</summary>
    public void SetDetailPage(PlayMethodType type)
    {
        _uiRoot.twoTabNode_tr.Active = type.PlayedFor(eMoneyEnum.eGold) is not null;
        _uiRoot.MalayTabNode_tr.Active = type is Play_MalayRy_3 or Play_MalayRy_4;
        // Reads the two flags set just above, so it has to follow them: the single tab shows only
        // when neither pair does.
        _uiRoot.OneTabNode_tr.Active = !_uiRoot.twoTabNode_tr.Active && !_uiRoot.MalayTabNode_tr.Active;
        _uiRoot.TabGoldImage_tr.Active = type.PlayedFor(eMoneyEnum.eGold) == type;
        _uiRoot.TabGemImage_tr.Active = type.Money == eMoneyEnum.eDiamond;
        _uiRoot.Tab3Image_tr.Active = type == Play_MalayRy_3;
        _uiRoot.Tab4Image_tr.Active = type == Play_MalayRy_4;
        ChipsDataInit(type);
    }

    /// <summary>Replaces the rows of the win-rate list.</summary>
    public void SetRankData(WinRateRankItem? _info)
    {
        // The old rows go first, or each reply would add to the last. A null _info counts as an
        // empty list and shows the no-data node.
        ClearWinRanks();
        var rows = _info?._rankList ?? [];
        _uiRoot.rankScroll_tr.Active = rows.Count > 0;
        _uiRoot.rankNoData_tr.Active = rows.Count == 0;
        foreach (var (index, row) in rows.Index())
        {
            var item = winnerRankItem.Get(CreateItem(index));
            item.InitData(index, row);
            _winRankLst.Add(item);
        }
    }

    /// <summary>The stake used last on this page, if there is one.</summary>
    protected override int DefaultButton(GameChipsControl table) =>
        GameMenuDetailRecord.Instance.GetSaveItem((int)_nowGameType)?._btnIndex ?? base.DefaultButton(table);

    /// <summary>
    /// ChosenLevel folds both rows onto the same levels: button 6, in the gem row, is level 2. A
    /// refusal returns false, so the base class doesn't store the choice; true makes it write the
    /// button to disk.
    /// </summary>
    protected override bool EnterGame()
    {
        if (_nowGameType.Money == eMoneyEnum.eDiamond ? IsGemLess(ChosenLevel) : IsGoldLess(ChosenLevel))
        {
            Lobby.BrokeHelp();
            return false;
        }

        Lobby.mCurChooseGameType = _nowGameType;
        Lobby.mCurPointIndex = ChosenLevel;
        Lobby.ePrivateGameState = ePrivateGameState.NoPrivate;
        GinEntryUtil.EnterGame(GinEntryUtil.NewRoom, _isGuide: false);
        OnClickClose();
        return true;
    }

    /// <summary>
    /// Opens a game on its gem type, or on Play_13Gem if it has none.
    /// </summary>
    private static PlayMethodType DefaultOption(PlayMethodType game) => game.PlayedFor(eMoneyEnum.eDiamond) ?? Play_13Gem;

    private void SwitchMoney(eMoneyEnum money)
    {
        // A type with no counterpart in that money leaves the page as it is and only logs.
        if (_nowGameType.PlayedFor(money) is { } twin)
        {
            SwitchPage(twin);
        }
        else
        {
            CustomDebug.LogError(money == eMoneyEnum.eGold ? "the _nowGameType is wrong gold" : "the _nowGameType is wrong gem");
        }
    }

    private void SwitchPage(PlayMethodType type)
    {
        // Tapping the tab already shown must do nothing: a reload would cancel a pending entry and
        // reset the highlighted stake.
        if (type != _nowGameType)
        {
            SetDetailPage(type);
        }
    }

    private void ResponseWinRateRankData(S2CMsgData _data) => SetRankData(WinRateRankItem.From(_data.Decode<gin.role.WinRateRankItem>()));

    private void ClearWinRanks()
    {
        // Release each row before clearing, since this list holds the references needed to do it.
        _winRankLst.ForEach(row => row.Release());
        _winRankLst.Clear();
    }

    private Node CreateItem(int _index)
    {
        var row = TransformHelper.AddRow(_uiRoot.winnerRankItem_tr, _uiRoot.rankList_tr);
        row.Name = $"_winnerRateItem_{_index}";
        return row;
    }
}
