namespace poke;

/// <summary>The stake page that creates a private table, for chips, while the player's room time lasts.</summary>
public sealed class GameDetail_PrivateTable(PlayInfo_view uiRoot) : GameDetailBase(uiRoot)
{
    private Tween? _surTween;

    /// <summary>The tabs, in the order of <see cref="PlayInfo_view.privateTabItems"/>.</summary>
    public enum ePrivateTabEnum
    {
        _13Card,
        _10Card,
        _PersianRummy,
    }

    public static PlayMethodType GetInnerGameType(ePrivateTabEnum _enum) => _enum switch
    {
        ePrivateTabEnum._13Card => PlayMethodType.Play_13,
        ePrivateTabEnum._10Card => PlayMethodType.Play_Gin,
        ePrivateTabEnum._PersianRummy => PlayMethodType.Play_Rummy500,
        _ => PlayMethodType.Null,
    };

    /// <summary>"hh:mm:ss", with the days before it from a day on: "6d 23:59:59".</summary>
    public static string TranslateTimeStr(int time) => CommonHelper.DaysAndHms(time);

    /// <summary>Whether the player has room time left. One who has none is offered more.</summary>
    public static bool CheckRoomTime()
    {
        if (Lobby.PrivateRoomTime > 0)
        {
            return true;
        }

        if (UIManager.HasView(ViewNames.RoomTimePurchase))
        {
            UIManager.Instance.OpenView(ViewNames.RoomTimePurchase);
        }
        else
        {
            TipsMessage.OpenKey("PRIVATE_NO_TIME");
        }

        return false;
    }

    public override void RegistEvent()
    {
        base.RegistEvent();
        foreach (var (index, tab) in _uiRoot.privateTabItems.Index())
        {
            ButtonWarp.Get(tab).SetClickFunc(() => SetPrivateTabState((ePrivateTabEnum)index));
        }
    }

    public override void OnSwitchGame(PlayMethodType _type)
    {
        InitTitle(PlayMethodType.Play_Private);
        SetPrivateTabState(ePrivateTabEnum._13Card);
    }

    public override void ReleaseDataWhenClose() => StopCountdown();

    /// <summary>The page stays open until the table takes its place, and its choice is never remembered.</summary>
    protected override bool EnterGame()
    {
        if (Lobby.isConnectMatch || GameLobby.InGame())
        {
            return false;
        }

        if (IsGoldLess(ChosenLevel) || !CheckRoomTime())
        {
            OnClickClose();
            return false;
        }

        Lobby.mCurChooseGameType = _nowGameType;
        Lobby.ePrivateGameType = (ePrivateGameType)_nowGameType;
        Lobby.mCurPointIndex = ChosenLevel;
        Lobby.ePrivateGameState = ePrivateGameState.PrivateMaster;
        GinEntryUtil.EnterGame(GinEntryUtil.NewRoom, _isGuide: false);
        return false;
    }

    private void SetPrivateTabState(ePrivateTabEnum _enum)
    {
        MarkChosen(_uiRoot.privateTabItems, _uiRoot.privateTabItems[(int)_enum]);
        ChipsDataInit(GetInnerGameType(_enum));
        SetSurplusTime();
    }

    private void SetSurplusTime()
    {
        StopCountdown();
        var left = Lobby.PrivateRoomTime;
        _uiRoot.surTimeNode_tr.Active = left > 0;
        if (left > 0)
        {
            ShowTimeLeft(left);
            _surTween = Tween.After(1, () => ShowTimeLeft(--left)).Loop();
        }
    }

    private void ShowTimeLeft(int seconds)
    {
        _uiRoot.surTime_txt.Text = Localization.Format("LUCKY_SPIN_01", TranslateTimeStr(seconds));
        if (seconds <= 0)
        {
            StopCountdown();
            OnClickClose();
        }
    }

    private void StopCountdown()
    {
        _surTween?.Kill();
        _surTween = null;
    }
}
