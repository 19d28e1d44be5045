/*
 * Builds one ranking row: Create instantiates the prefab, adds this component and lets InitData
 * bind the nodes, place the row and fill it from a TopList record. A tap on the head opens the
 * player popup for the stored roleId.
 */
using System.Globalization;
using gin.role;

namespace poke;

/// <summary>A place in the top list or in the best of the day. Amounts are gems, in thousandths.</summary>
public sealed class normalRankItem : Component
{
    [Bind] public Node uiMask = null!;
    [Bind("*/rank_txt")] public Label rank_txt = null!;
    [Bind("*/head_img")] public Image head_img = null!;
    [Bind("*/level_txt")] public Label level_txt = null!;
    [Bind] public Label name_txt = null!;
    [Bind("*/amount_txt")] public Label amount_txt = null!;

    public string roleId { get; private set; } = "";

    public static normalRankItem Create(TopList record, int index, Node parent) =>
        UIManager.Instantiate(nameof(normalRankItem), parent).Add<normalRankItem>().InitData(record, index, parent);

    public normalRankItem InitData(TopList record, int index, Node parent)
    {
        // Must come first: the node fields are null until they are bound, and the next lines use
        // them.
        Node.Bind(this);
        ButtonWarp.Get(head_img.Node).SetClickFunc(OnClick);
        ScrollForwarding.Forward(head_img.Node, parent);
        Rows.Place(Node, parent, index, uiMask);
        AvatorSetUtil.SetHead(head_img, record.headInfo);
        // The index counts from 0 and the rank from 1, so index 0 shows "1".
        rank_txt.Text = (index + 1).ToString(CultureInfo.InvariantCulture);
        level_txt.Text = LevelFormula.LevelText(record.exp);
        var amount = GameLobby.ChangeNumTwo(record.gold);
        amount_txt.Text = NumberShow.GetShowNumber(amount, showBM: false, showK: false, _showFlag: false, keepDec: 2);
        // A record without headInfo shows an empty name.
        TextHelper.SetDetailToSimplify(name_txt, record.headInfo?.name ?? "");
        roleId = record.role;
        return this;
    }

    public void ReleaseData() => Node.Destroy();

    public void OnClick() => OthersOperationMgr.ins.Show(Node, roleId);
}
