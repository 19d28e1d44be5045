/*
 * Fills one friend row from a FriendList entry and keeps its tick in the check icon itself, where
 * setting_view reads it back through GetSeted when it sends the ticked role ids.
 */
using gin.role;

namespace poke;

/// <summary>A friend in the list of those whose coming online is announced.</summary>
public sealed class onlineNotificationItem : Component
{
    private const int LongestName = 13;

    [Bind("headInfo/mask/headImage")] public Image headImage = null!;
    [Bind("mask_tr")] public Node maskImage = null!;
    [Bind("headInfo/icon_star/lv_txt")] public Label levelLabel = null!;
    [Bind("headInfo/icon_coin/coins_txt")] public Label coinLabel = null!;
    [Bind("headInfo/nameLabel")] public Label nameLabel = null!;
    [Bind("headInfo/btnadd")] public Node btnAdd = null!;
    [Bind("headInfo/btnadd/Checkmark")] public Node checkIcon = null!;

    public FriendList? roleInfo { get; private set; }

    public setting_view? mView { get; private set; }

    /// <summary>
    /// Twelve characters or fewer stay as they are; from thirteen on the text goes through
    /// CutShort.
    /// </summary>
    public static string SetDetailToSimplify(string text) => text.Length < LongestName ? text : TextHelper.CutShort(text, LongestName);

    public void InitData(Node parent, setting_view view, FriendList info, bool masked, bool selected)
    {
        // Comes first, because the bound fields below are null until then.
        Node.Bind(this);
        (roleInfo, mView) = (info, view);
        Node.SetParent(parent, keepWorldPose: false);
        ButtonWarp.Get(btnAdd).SetClickFunc(OnClickBtnAdd);
        AvatorSetUtil.SetHead(headImage, info.headInfo);
        maskImage.Active = masked;
        levelLabel.Text = LevelFormula.LevelText(info.exp);
        coinLabel.Text = NumberShow.GetShowNumber((int)info.gold);
        nameLabel.Text = SetDetailToSimplify(GetName());
        SetChooseIconState(selected);
    }

    public void OnClickBtnAdd() => SetChooseIconState(!GetSeted());

    /// <summary>
    /// The icon's active state is the only record of the choice, so hiding the icon for another
    /// reason would also untick the friend.
    /// </summary>
    public bool GetSeted() => checkIcon.Active;

    public void SetChooseIconState(bool chosen) => checkIcon.Active = chosen;

    /// <summary>
    /// Empty before InitData, or when the entry has no role.
    /// </summary>
    public string GetRoleId() => roleInfo?.role ?? "";

    public string GetName() => roleInfo?.headInfo?.name ?? "";

    public void ReleaseData() => Node.Destroy();
}
