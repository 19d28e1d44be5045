using System.Globalization;

namespace poke;

// The menu with its press catcher, the switch-table button and the seat heads.
public sealed partial class TeenPattiBtnListenerSystem
{
    /// <summary>Opens the menu of the table on show.</summary>
    private static Action? mOpenMenu;

    /// <summary>Whether the table's menu is open.</summary>
    public static bool IsMenuOpen => Data?.mView is { } view && view.Down_tr.Active;

    /// <summary>Opens the menu of the table on show, as its button does: the next hand opens it where the last had it open.</summary>
    public static void OpenMenu() => mOpenMenu?.Invoke();

    /// <summary>
    /// While the menu is open, a press anywhere closes it and still reaches what lies beneath, unless that is the menu's own button.
    /// </summary>
    private static void TopWindowLogic(teenPatti_view view)
    {
        var open = new HashSet<Node>();
        var catcher = view.TopEv_tr.Require<Graphic>();

        // A press that reaches the menu's own buttons passes no catcher, so closing disarms it too.
        void disableAll()
        {
            open.Clear();
            view.Down_tr.Active = false;
            catcher.TakesHits = false;
        }

        void Toggle(Node control, Action<bool> show)
        {
            disableAll();
            open.Add(control);
            catcher.TakesHits = true;
            show(true);
        }

        var press = TransePress.Get(view.TopEv_tr);
        press.mFunc = (_, _) => disableAll();
        press.mNeedTranse = (pressed, pointer) =>
        {
            if (pressed?.GetInParents<EventListener>() is not { } listener || !open.Contains(listener.Node))
            {
                return true;
            }

            listener.onClickDown?.Invoke(pointer, listener.Node);
            return false;
        };

        Bind(view.btnMenu_tr, () => Toggle(view.btnMenu_tr, show => view.Down_tr.Active = show));
        mOpenMenu = () => Toggle(view.btnMenu_tr, show => view.Down_tr.Active = show);
        Bind(view.btnOnlineReward_tr, () => Toggle(view.btnOnlineReward_tr, _ => { }));
        var label = view.BtnSwitchTable_tr.Require<Label>("label");
        Bind(view.BtnSwitchTable_tr, GameCommonBtn.SwitchBtnClick(
            label,
            () =>
            {
                disableAll();
                Post(eMsg.eSwitchTable);
            },
            () => TeenPattiData.mSwitchBtnNowTime,
            now => TeenPattiData.mSwitchBtnNowTime = now));
        Bind(view.BtnStore_tr, () =>
        {
            disableAll();
            OnClickStore();
        });
    }

    /// <summary>A tap on the own head opens the profile; the others' open nothing. Taps within half a second count once.</summary>
    private static void RegistHeadClick()
    {
        if (Data is not { } data)
        {
            return;
        }

        var oldClickTime = (float)Time.Real;
        foreach (var head in data.mHeadUis)
        {
            ButtonWarp.Get(head.UiOb, SoundId.Tap).SetClickFunc((_, tapped) =>
            {
                if (Time.Real - oldClickTime <= HeadTapGap)
                {
                    return;
                }

                oldClickTime = (float)Time.Real;
                CustomDebug.Log("head click");
                var seat = int.TryParse(tapped.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : -1;
                var roleId = Data?.mUiId2HeadId.GetValueOrDefault(seat);
                HeadClickHandle(roleId, Data is { } model ? CreateInfoData(roleId, model) : null);
            });
        }
    }

    private static RoleDisplayInfo? CreateInfoData(string? roleId, TeenPattiData data)
    {
        if (roleId is null || data.mPlayers.GetPlayerById(roleId)?.mPlayer.info is not { } info)
        {
            return null;
        }

        var card = RoleDisplayInfo.From(info);
        if (RoleInfo.Instance.isSelfId(roleId) && GameLobby.Instance.mLoginRsp?.playeinfo is { } lobby)
        {
            (card.gold, card.gem) = (lobby.gold, lobby.gem);
        }

        return card;
    }

    private static void HeadClickHandle(string? roleId, RoleDisplayInfo? info)
    {
        if (info is null || !RoleInfo.Instance.isSelfId(roleId) || GameLobby.Instance.mIsRemandCase)
        {
            return;
        }

        roleinfo_view_v2.selectPlayerData = info;
        UIManager.Instance.OpenView(nameof(roleinfo_view_v2));
    }
}
