/*
 * Shows one blocked player as a list row and sends the request to unblock them. Get adds or reuses
 * the component on a node and binds its fields; InitData must follow before roleId is read, since
 * it stores the record. The remove button only sends the request, so the row stays until its list
 * handles the reply, releases it and restripes the others through UpdateMask.
 */
using gin.role;

namespace poke;

/// <summary>A player whom the player has blocked, with a button that lets them be heard again.</summary>
public sealed class blackListItem : Component
{
    [Bind] public Node bgMask = null!;
    [Bind("*/head_img")] public Image head_img = null!;
    [Bind] public Label name_txt = null!;
    [Bind("*/chips_txt")] public Label chips_txt = null!;
    [Bind("*/level_txt")] public Label level_txt = null!;
    [Bind] public Node btnRemove = null!;

    public BlackListItemInfo mPlayerData { get; private set; } = null!;

    public string roleId => mPlayerData.role;

    public static blackListItem Get(Node ob)
    {
        var row = ob.GetOrAdd<blackListItem>();
        ob.Bind(row);
        return row;
    }

    public blackListItem InitData(BlackListItemInfo record, int index, Node parent)
    {
        mPlayerData = record;
        ButtonWarp.Get(btnRemove).SetClickFunc(OnClickRemove);
        ButtonWarp.Get(head_img.Node).SetClickFunc(OnClickImage);
        ScrollForwarding.Forward(head_img.Node, parent);
        Rows.Place(Node, parent, index, bgMask);
        AvatorSetUtil.SetHead(head_img, record.headInfo, saveImg: true);
        name_txt.Text = GameLobby.ShowpPlayerName(record.headInfo?.name, _single: true);
        // A record without headInfo still makes a row, with level 0 and no chips.
        level_txt.Text = (record.headInfo?.level ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        chips_txt.Text = NumberShow.GetShowNumber(record.headInfo?.gold ?? 0, showBM: true, showK: false);
        return this;
    }

    /// <summary>
    /// Takes the row's new place after a removal: a row that moves from index 3 to 2 loses its
    /// stripe.
    /// </summary>
    public void UpdateMask(int index) => bgMask.Active = index % 2 == 1;

    public string GetRoleAccount() => roleId;

    public void Release() => Node.Destroy();

    public void OnClickRemove() =>
        GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_ROLE_BLACKLIST_REMOVE, new RemoveBlackList { role = roleId });

    public void OnClickImage() => Rows.AskForProfile(roleId);
}
