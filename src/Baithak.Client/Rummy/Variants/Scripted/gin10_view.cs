/*
 * Holds references to the table's nodes, labels and images and has no game logic of its own: the
 * scripts read the public fields and drive the table through them. Each field carries a bind
 * attribute, and one pass over this object's own node fills them all. Init repeats that pass on
 * demand. Until a pass has run the fields are null, whatever their non-nullable types say, so
 * binding has to come before any use.
 */
namespace poke;

/// <summary>
/// The 10-card gin table screen of the scripts that play that game: the nodes that they work, found when the screen first opens.
/// The names are those of the 13-card table screen.
/// </summary>
public sealed class gin10_view : UIBase
{
    /// <summary>
    /// With no path given to the attribute, only the field's name and type identify its node.
    /// Renaming a field here therefore means renaming the node in the layout and the uses in the
    /// scripts too. The ending follows the type: _tr is a Node, _txt a Label, _img an Image.
    /// </summary>
    [Bind] public Node secondView_tr = null!;
    [Bind] public Node circleBlure_tr = null!;
    [Bind] public Node Pointer_tr = null!;
    [Bind] public Node area_declare_tr = null!;
    [Bind] public Node cardRange_tr = null!;
    [Bind] public Node Joker_tr = null!;
    [Bind] public Node ThrowRangeLB_tr = null!;
    [Bind] public Node ThrowRangeRT_tr = null!;
    [Bind] public Node TableBtnRoot_tr = null!;
    [Bind] public Node TableBtn_tr = null!;
    [Bind] public Node pileCard_tr = null!;
    [Bind] public Label RemainCard_txt = null!;
    [Bind] public Node pileCardInfo_tr = null!;
    [Bind] public Node check_tr = null!;
    [Bind] public Node Table_tr = null!;
    [Bind] public Node Head1_tr = null!;
    [Bind] public Image headFront1_img = null!;
    /// <summary>
    /// Time1_img and Time1_tr are two separate bindings, an Image and a Node, so neither can stand
    /// in for the other.
    /// </summary>
    [Bind] public Image Time1_img = null!;
    [Bind] public Node Time1_tr = null!;
    [Bind] public Node bar1_tr = null!;
    [Bind] public Node pop1_tr = null!;
    [Bind] public Node emoji1_tr = null!;
    [Bind] public Node DeclareRangeLB_tr = null!;
    [Bind] public Node DeclareRangeRT_tr = null!;
    [Bind] public Node MaskImge_tr = null!;
    [Bind] public Node selfDeclare_tr = null!;
    [Bind] public Label Declare2_txt = null!;
    [Bind] public Node GinLock_tr = null!;
    [Bind] public Label declareTime_txt = null!;
    [Bind] public Node Clock_tr = null!;
    [Bind] public Label Clock_txt = null!;
    [Bind] public Node InitCardPos_tr = null!;
    [Bind] public Node CardPos_tr = null!;
    [Bind] public Node GroupPos_tr = null!;
    [Bind] public Node firstView_tr = null!;
    [Bind] public Label Point_txt = null!;
    [Bind] public Label Coin_txt = null!;
    /// <summary>
    /// From here to emoji0_tr the fields repeat, name for name, the set from Head1_tr to emoji1_tr
    /// with 0 in place of 1. A change to one set needs its counterpart in the other.
    /// </summary>
    [Bind] public Node Head0_tr = null!;
    [Bind] public Image headFront0_img = null!;
    [Bind] public Image Time0_img = null!;
    [Bind] public Node Time0_tr = null!;
    [Bind] public Node bar0_tr = null!;
    [Bind] public Node pop0_tr = null!;
    [Bind] public Node emoji0_tr = null!;
    [Bind] public Node Sort_tr = null!;
    [Bind] public Node Group_tr = null!;
    [Bind] public Node Invite_tr = null!;
    [Bind] public Node pickCardPos_tr = null!;
    [Bind] public Node BtnDown_tr = null!;
    [Bind] public Node RecordBtn_tr = null!;
    [Bind] public Node chatBtn_tr = null!;
    [Bind] public Node chatPop_tr = null!;
    [Bind] public Label chatPop_txt = null!;
    [Bind] public Node emojiBtn_tr = null!;
    [Bind] public Label NotifyBegin_txt = null!;
    [Bind] public Node TopEv_tr = null!;
    [Bind] public Node Down_tr = null!;
    [Bind] public Node switchSound_tr = null!;
    [Bind] public Node switchVib_tr = null!;
    [Bind] public Node BtnInBox_tr = null!;
    [Bind] public Node boxRedPoint_tr = null!;
    [Bind] public Label boxRedPoint_txt = null!;
    [Bind] public Node BtnFeedBack_tr = null!;
    [Bind] public Node BtnExitLobby_tr = null!;
    [Bind] public Node BtnSwitchTable_tr = null!;
    [Bind] public Node popParent_tr = null!;
    [Bind] public Node popLeft_tr = null!;
    [Bind] public Node popRight_tr = null!;
    [Bind] public Node TableInfoRoot_tr = null!;
    [Bind] public Node TableInfo_tr = null!;
    /// <summary>
    /// These four are single fields counted from 1, unlike the heads, which count from 0. Code that
    /// picks one by a zero-based index must add 1: index 0 is Item1_tr, index 3 is Item4_tr.
    /// </summary>
    [Bind] public Node Item1_tr = null!;
    [Bind] public Node Item2_tr = null!;
    [Bind] public Node Item3_tr = null!;
    [Bind] public Node Item4_tr = null!;
    [Bind] public Label WaitRival_txt = null!;
    [Bind] public Node ChipNum_tr = null!;
    [Bind] public Image throwBack_img = null!;

    /// <summary>Finds every node again, as the scripts ask once they have opened the screen.</summary>
    public void Init() => Node.Bind(this);
}
