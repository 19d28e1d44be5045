using gin.role;
using static poke.PlayMethodType;

namespace poke;

/// <summary>
/// A page of <see cref="PlayInfo_view"/>: shows one game's stake levels and turns a tap into one attempt to enter. Buttons 0 to 3
/// are the levels of the coin row, and 4 to 7 those of the gem row.
/// </summary>
public abstract class GameDetailBase(PlayInfo_view uiRoot) : IMsg
{
    private const int NoButton = -1;

    /// <summary>Long enough to see the highlight move.</summary>
    private const float EntryDelay = 0.5f;

    private readonly Node[] _buttons =
        [.. uiRoot.GoldNode_tr.Children.Take(StakeLevel.Count), .. uiRoot.GemNode_tr.Children.Take(StakeLevel.Count)];

    private Tween? _pendingEntry;

    /// <summary>The game whose stakes are shown.</summary>
    public PlayMethodType _nowGameType { get; protected set; }

    /// <summary>The highlighted button.</summary>
    public int _curChooseIndex { get; private set; } = NoButton;

    protected static GameLobby Lobby => GameLobby.Instance;

    protected PlayInfo_view _uiRoot => uiRoot;

    /// <summary>The stake table of <see cref="_nowGameType"/>; null while it is awaited.</summary>
    protected GameChipsControl? _gameColInfo { get; private set; }

    protected int ChosenLevel => _curChooseIndex % StakeLevel.Count;

    public virtual bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        if (ms != eMsg.eRefGameChipsData || extra is not int type || (PlayMethodType)type != _nowGameType)
        {
            return false;
        }

        ChipsDataInit(_nowGameType);
        return true;
    }

    public virtual void RegistEvent()
    {
        EventListener.get(uiRoot.maskBg_tr).onClick = EventListener.get(uiRoot.btnClose_tr).onClick = (_, _) => OnClickClose();
        foreach (var button in _buttons)
        {
            ButtonWarp.Get(button).SetClickFunc(() => OnClickMenuItem(Array.IndexOf(_buttons, button)));
        }
    }

    public virtual void RegistMsg() => MsgMgr.Instance.Regist(eMsg.eRefGameChipsData, this);

    public virtual void UnRegistMsg()
    {
        CancelPendingEntry();
        MsgMgr.Instance.UnRegist(eMsg.eRefGameChipsData, this);
    }

    public abstract void OnSwitchGame(PlayMethodType _type);

    public virtual void ReleaseDataWhenClose()
    {
    }

    public void OnClickClose()
    {
        CancelPendingEntry();
        AudioMgr.Instance.PlayOneShot(SoundId.Button);
        if (uiRoot.IsAlive())
        {
            PopUIAnimation.Instance.CloseAnimation(uiRoot.Node, uiRoot.CloseSelf);
        }
    }

    /// <summary>Shows the "choose" child of one of the nodes, and hides that of the others.</summary>
    protected static void MarkChosen(IEnumerable<Node> nodes, Node? chosen)
    {
        foreach (var node in nodes)
        {
            node.Require("choose").Active = node == chosen;
        }
    }

    /// <summary>Shows a game's stakes. Until the lobby has its stake table, the buttons are blank and inert.</summary>
    /// <param name="type"><see cref="Null"/> for the game that is being shown.</param>
    protected void ChipsDataInit(PlayMethodType type)
    {
        CancelPendingEntry();
        _nowGameType = type == Null ? _nowGameType : type;
        _gameColInfo = Lobby.GetGameChipsDataCarry(_nowGameType, out var table) ? table : null;

        var isPlayable = TableRoutes.Instance.IsPlayable(_nowGameType);
        uiRoot.ShowStakeRow(_nowGameType.Money, isLive: isPlayable && table is not null);
        uiRoot.soon_tr.Active = !isPlayable;
        InitDetailBtnInfo(_nowGameType);
        SetChooseBtnState(table is not null && isPlayable ? DefaultButton(table) : NoButton);
    }

    /// <summary>The button to highlight when the stakes appear: by default the one that suits the balance.</summary>
    protected virtual int DefaultButton(GameChipsControl table)
    {
        var money = _nowGameType.Money;
        return StakeLevel.Suggest(table, money.Balance) + (money == eMoneyEnum.eGold ? 0 : StakeLevel.Count);
    }

    /// <summary>Tries to get a table at the highlighted stake.</summary>
    /// <returns>Whether the choice is to be remembered.</returns>
    protected abstract bool EnterGame();

    /// <summary>Whether the player's chips are outside the level's range, which a box has then told them.</summary>
    protected bool IsGoldLess(int level) => IsRefused(eMoneyEnum.eGold, level);

    /// <summary>Whether the player's gems are outside the level's range, which a box has then told them.</summary>
    protected bool IsGemLess(int level) => IsRefused(eMoneyEnum.eDiamond, level);

    protected void InitTitle(PlayMethodType type) => uiRoot.title_txt.Text = TitleKey(type) is { } key ? Localization.GetStr(key) : "";

    private static string? TitleKey(PlayMethodType type) => type switch
    {
        Play_TeenPatti or Play_TeenPattiGem => "MES_GAME_19",
        Play_Private => "ROLE_5",
        Play_13 or Play_13Gem => "MES_GAME_06",
        Play_Gin => "GAME_DET_TYPE_04",
        Play_Rummy500 => "TUT_RUL_UI_10",
        Play_Pool or Play_PoolGem => "MES_GAME_10",
        Play_Rummy500Tow => "MES_GAME_07",
        Play_RedBlackFight => "TUT_RUL_UI_07",
        Play_Texas => "TUT_RUL_UI_08",
        Play_MalayRy_4 => "TUT_RUL_UI_09",
        Play_Card131V1 or Play_Card131V1Gems => "MES_GAME_20",
        _ => null,
    };

    private static string AnteKey(PlayMethodType type) => type switch
    {
        Play_TeenPatti or Play_TeenPattiGem => "STAKE_BOOT",
        Play_Pool or Play_PoolGem => "STAKE_ENTRY_FEE",
        Play_Texas => "STAKE_BLINDS",
        _ => "MES_GAME_12",
    };

    private void InitDetailBtnInfo(PlayMethodType _gameType)
    {
        var levels = _gameColInfo is null ? null : StakeLevel.All(_gameColInfo);
        var open = levels?.Count(level => level.IsOpen) ?? StakeLevel.Count;
        foreach (var (index, button) in _buttons.Index())
        {
            var money = index < StakeLevel.Count ? eMoneyEnum.eGold : eMoneyEnum.eDiamond;
            var level = levels?[index % StakeLevel.Count];
            button.Active = index % StakeLevel.Count < open;
            button.Require("moneyNode/range").Require<Label>().Text = level?.RangeText(money) ?? "";
            button.Require("typeNode/caption").Require<Label>().Text = Localization.GetStr(AnteKey(_gameType));
            button.Require("typeNode/value").Require<Label>().Text = level?.Ante switch
            {
                null => "",
                int blind when _gameType == Play_Texas => $"{money.Show(blind / 2)}/{money.Show(blind)}",
                int ante => money.Show(ante),
            };
        }
    }

    private void SetChooseBtnState(int index)
    {
        _curChooseIndex = index;
        MarkChosen(_buttons, _buttons.ElementAtOrDefault(index));
    }

    private void OnClickMenuItem(int index)
    {
        CancelPendingEntry();
        if (_gameColInfo is null || !TableRoutes.Instance.CheckPlayable(_nowGameType))
        {
            return;
        }

        if (index == _curChooseIndex)
        {
            EnterAndRemember();
        }
        else
        {
            SetChooseBtnState(index);
            _pendingEntry = Tween.After(EntryDelay, EnterAndRemember);
        }
    }

    private void EnterAndRemember()
    {
        _pendingEntry = null;
        var choice = new GameDetailItem((int)_nowGameType, _curChooseIndex);
        if (EnterGame())
        {
            CoroutineUtil.Instance.StartRoutine(GameMenuDetailRecord.Instance.WriteFile(choice));
        }
    }

    private void CancelPendingEntry()
    {
        _pendingEntry?.Kill();
        _pendingEntry = null;
    }

    private bool IsRefused(eMoneyEnum money, int level)
    {
        if (string.IsNullOrEmpty(Lobby.Player.roleId) || _gameColInfo is null)
        {
            return true;
        }

        var refusal = StakeLevel.Of(_gameColInfo, level)?.Refusal(money);
        if (refusal is not null)
        {
            OpenTipsWhenMoneyLess(refusal);
        }

        return refusal is not null;
    }

    private void OpenTipsWhenMoneyLess(StakeRefusal refusal)
    {
        var shop = Lobby.mIsRemandCase ? ViewNames.Store : nameof(wallet_view);
        refusal.Open(refusal.IsLacking ? "TIPS_LACK_GOLD_1" : "SHARED_22", shop, storePage =>
        {
            if (shop == nameof(wallet_view))
            {
                wallet_view.OpenView(null);
            }
            else
            {
                UIManager.Instance.OpenView(shop, false, storePage);
            }

            OnClickClose();
        });
    }
}
