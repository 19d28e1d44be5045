/*
 * Lets players change their own area, gender and avatar. BindEditing wires the taps; opening a
 * panel shows it and fills it on the first visit, a tap inside only moves a local selection, and a
 * confirm sends that selection. The results land when replies arrive: OnAreaChanged and
 * OnHeadChanged write them to Lobby.Player and, if mIsSelf holds, to Shown and the card. Area and
 * gender travel packed in one number, so both confirms go through SendArea.
 */
using System.Globalization;
using gin.role;

namespace poke;

// The panels for the area, and for the avatar and gender. Each is built when it first opens, and stays as it was left.
public sealed partial class roleinfo_view_v2
{
    [Bind] public Node BtnChangeArea_tr = null!;
    [Bind] public Node chooseAreaNode_tr = null!;
    [Bind] public Node chooseAreaMask_tr = null!;
    [Bind] public Node btnConfirmArea_tr = null!;
    [Bind] public Node btnCloseArea_tr = null!;
    [Bind] public Node areaItem_tr = null!;
    [Bind] public Node AreaContent_tr = null!;
    [Bind] public Image curChooseArea_img = null!;
    [Bind] public Label curChooseArea_txt = null!;

    [Bind] public Node chooseHeadIcon_tr = null!;
    [Bind] public Node chooseHeadIconMask_tr = null!;
    [Bind] public Node btnChooseGender_tr = null!;
    [Bind] public Node btnCloseHeadIcon_tr = null!;
    [Bind] public Node headIcon_tr = null!;
    [Bind] public Node HeadIconContent_tr = null!;
    [Bind] public Image btnGenderBoy_tr = null!;
    [Bind] public Image btnGenderGirl_tr = null!;

    private readonly List<HeadIconItem> headIconItems = [];
    private bool _initChooseArea;
    private bool _initChooseGender;
    private int _chosenArea;
    private eGenderEnum _curGender;

    /// <summary>False while an area request awaits its reply.</summary>
    private bool _canBeAsk = true;

    /// <summary>The avatar that the server was asked for; the selection may move on before the reply.</summary>
    private HeadIconItem? _requestedHead;

    /// <summary>
    /// Set by HeadIconItem.UpdateChooseState when an item turns on, and not cleared when one turns
    /// off. Null until some item has been marked.
    /// </summary>
    public HeadIconItem? _curChooseHeadItem { get; set; }

    private static bool CanEditHead => ShowsOwnPlayer && !GameLobby.InGame();

    private static void ShowListedArea(Image flag, Label name, int area) =>
        ShowArea(flag, name, area, XLuaMgr.Instance.area.GetStr(area, "text"));

    /// <summary>
    /// Takes the whole packed number, so a caller must start from Lobby.Player.area and replace
    /// only its own bits; otherwise the other half would be overwritten.
    /// </summary>
    private static void SendArea(int packed) =>
        Lobby.SendNetMsg(eMsgId.CMD_C2S_ROLE_COMFIRM_AREA_CHANGE, new AreaChangeC2S { area = packed });

    private void BindEditing()
    {
        OnPlainTap(BtnChangeArea_tr, OpenAreaPanel);
        OnPlainTap(chooseAreaMask_tr, ReturnToCard);
        OnTap(btnCloseArea_tr, ReturnToCard);
        OnTap(btnConfirmArea_tr, ConfirmArea);

        OnPlainTap(head_img.Node, OpenHeadPanel);
        OnPlainTap(chooseHeadIconMask_tr, ReturnToCard);
        OnTap(btnCloseHeadIcon_tr, ReturnToCard);
        OnTap(btnChooseGender_tr, ConfirmHead);
        OnTap(btnGenderBoy_tr.Node, () => SetGenderShow(eGenderEnum.eBoy));
        OnTap(btnGenderGirl_tr.Node, () => SetGenderShow(eGenderEnum.eGirl));
    }

    private void OpenAreaPanel()
    {
        ShowPanel(chooseAreaNode_tr);
        if (_initChooseArea)
        {
            return;
        }

        _initChooseArea = true;
        // The row's position doubles as the area's number. SelectArea compares child indexes with
        // areas, so the rows must stay in this order.
        foreach (var area in Enumerable.Range(0, XLuaMgr.Instance.area.GetKeys().Count))
        {
            var row = TransformHelper.AddRow(areaItem_tr, AreaContent_tr);
            row.Name = $"area_{area}";
            ShowListedArea(row.Require<Image>("areaImg"), row.Require<Label>("areaName"), area);
            OnPlainTap(row, () => SelectArea(area));
        }

        SelectArea(Shown.area);
    }

    private void SelectArea(int area)
    {
        _chosenArea = area;
        ShowListedArea(curChooseArea_img, curChooseArea_txt, area);
        for (var i = 0; i < AreaContent_tr.ChildCount; i++)
        {
            AreaContent_tr.GetChild(i).Require("chooseBg").Active = i == area;
        }
    }

    private void ConfirmArea()
    {
        // A tap while a request is pending is dropped, so that only one area request is out at a
        // time.
        if (!_canBeAsk)
        {
            return;
        }

        var packed = Lobby.Player.area;
        if (_chosenArea == PlayerInfoUtil.getArea(packed))
        {
            ReturnToCard();
            return;
        }

        // Only the low six bits change: with gender 1 and area 3 the number is 67, and choosing
        // area 5 makes it 69.
        PlayerInfoUtil.encodeArea(ref packed, _chosenArea);
        SendArea(packed);
        _canBeAsk = false;
    }

    private void OnAreaChanged(S2CMsgData message)
    {
        // Freed before the result is looked at, so a refused change can be tried again.
        _canBeAsk = true;
        var packed = message.Decode<AreaChangeS2C>().area;
        if (packed != Refused)
        {
            // The reply's number is kept, not _chosenArea. It may also answer a gender change,
            // which is why both halves are unpacked below.
            Lobby.Player.area = packed;
            if (mIsSelf)
            {
                (Shown.area, Shown.gender) = (PlayerInfoUtil.getArea(packed), PlayerInfoUtil.getGender(packed));
                SelectArea(Shown.area);
                ShowCardArea();
            }
        }

        ReturnToCard();
    }

    private void OpenHeadPanel()
    {
        if (!CanEditHead)
        {
            CustomDebug.LogWarning("目前可能在游戏中，或者点击不是自己的头像，so 无法打开选择头像界面");
            return;
        }

        ShowPanel(chooseHeadIcon_tr);
        if (_initChooseGender)
        {
            return;
        }

        _initChooseGender = true;
        SetGenderShow((eGenderEnum)PlayerInfoUtil.getGender(Lobby.Player.area));
        // Item 0 is the provider's picture, so the loop runs up to and including the count: a
        // count of 10 makes 11 items, the last with built-in icon 9.
        var (head, builtIn) = (Lobby.Player.headInfo, singleValue.GetInt("NUM_HEAD_IMG"));
        for (var index = 0; index <= builtIn; index++)
        {
            var item = HeadIconItem.Get(TransformHelper.AddRow(headIcon_tr, HeadIconContent_tr));
            item.Node.Name = $"head_{index}";
            item.InitData(index, head?.icon ?? 0, this, head?.avator ?? "");
            // Every item is updated, not just the tapped one, so the former choice loses its mark;
            // the tapped one then records itself in _curChooseHeadItem.
            OnTap(item.Node, () => headIconItems.ForEach(each => each.UpdateChooseState(each == item)));
            headIconItems.Add(item);
        }
    }

    private void SetGenderShow(eGenderEnum gender)
    {
        _curGender = gender;
        var (normal, chosen) = (Art("border_flag"), Art("border_flag1"));
        (btnGenderBoy_tr.Picture, btnGenderGirl_tr.Picture) = gender == eGenderEnum.eBoy ? (chosen, normal) : (normal, chosen);
    }

    private void ConfirmHead()
    {
        var packed = Lobby.Player.area;
        PlayerInfoUtil.encodeGender(ref packed, (int)_curGender);
        // The gender is sent even if it did not change. The avatar follows as a request of its
        // own, and only if an item is selected.
        SendArea(packed);

        _requestedHead = _curChooseHeadItem;
        if (_requestedHead is not null)
        {
            Lobby.SendNetMsg(eMsgId.CMD_C2S_ROLE_SET_PLAYER_INFO, new SetPlayerInfo { avator = _requestedHead.GetHeadId() });
        }
    }

    private void OnHeadChanged(S2CMsgData message)
    {
        if (Lobby.Player.headInfo is not { } head)
        {
            return;
        }

        if (_requestedHead is { } item)
        {
            // The body of the reply is not read; the remembered item tells what was stored. A
            // built-in avatar must empty the address, since an address takes the place of the
            // icon: item 4 gives "3", so icon 3 and no address.
            var id = item.GetHeadId();
            (head.icon, head.avator) = item.IsUrl() ? (head.icon, id) : (int.Parse(id, CultureInfo.InvariantCulture), "");
        }

        if (mIsSelf)
        {
            (Shown.icon, Shown.avator) = (head.icon, head.avator);
            AvatorSetUtil.SetImage(head_img, head.icon, head.avator, false);
        }

        MsgMgr.Instance.SendMsg(eMsg.eRefreshHeadInfo);
    }
}
