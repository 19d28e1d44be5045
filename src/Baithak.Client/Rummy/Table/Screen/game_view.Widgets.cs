/*
 * Holds the nodes, labels and images through which the screen's other members reach its layout.
 * The fields start out null and must be bound before OnCreate, which wraps the buttons and sets
 * the toggle straight away. Once the camera has arrived, SplitView moves secondView_tr out from
 * under the screen's own node, so ReleasePlane destroys it separately.
 */
namespace poke;

public sealed partial class game_view
{
    // The table plane
    [Bind] public Node secondView_tr = null!;
    /// <summary>
    /// Head1_tr to Head5_tr fill places 1 to 5 of mHeadParents_, and SetHeadSrcPos puts place n
    /// over anchor pos1 + (n - 1): Head3_tr goes to pos1 + 2.
    /// </summary>
    [Bind] public Node Head1_tr = null!;
    [Bind] public Node Head2_tr = null!;
    [Bind] public Node Head3_tr = null!;
    [Bind] public Node Head4_tr = null!;
    [Bind] public Node Head5_tr = null!;
    [Bind] public Node circleBlure_tr = null!;
    [Bind] public Node Pointer_tr = null!;
    [Bind] public Node area_declare_tr = null!;
    [Bind] public Node cardRange_tr = null!;
    [Bind] public Node Joker_tr = null!;
    [Bind] public Node warnPick_tr = null!;
    [Bind] public Node backCardParent_tr = null!;
    [Bind] public Node MaskImge_tr = null!;
    [Bind] public Node InitCardPos_tr = null!;
    /// <summary>
    /// Parent of the hand's card nodes. HideHandCard changes only its Y, and its rotation times the
    /// last slot's gives the angle at which a picked card lands.
    /// </summary>
    [Bind] public Node CardPos_tr = null!;
    [Bind] public Node GroupPos_tr = null!;
    /// <summary>
    /// Placed over the discard anchor and then shifted by 80. Each refit places it anew first, so
    /// the shift does not add up.
    /// </summary>
    [Bind] public Node TableBtnRoot_tr = null!;
    [Bind] public Node TableBtn_tr = null!;
    /// <summary>
    /// Needs a child named remainPlate. A picked card that was not yet on the table starts its
    /// flight here.
    /// </summary>
    [Bind] public Node pileCard_tr = null!;
    [Bind] public Label RemainCard_txt = null!;
    [Bind] public Node Table_tr = null!;
    [Bind] public Node ThrowCardParent_tr = null!;
    [Bind] public Node throwTouch_tr = null!;
    /// <summary>
    /// Both a wrapped button and the declare badge, so it must carry an Image, whose picture
    /// changes when the points reach 0.
    /// </summary>
    [Bind] public Node GinLock_tr = null!;
    [Bind] public Label declareTime_txt = null!;
    [Bind] public Node Clock_tr = null!;
    [Bind] public Label Clock_txt = null!;

    // The layer over the table
    [Bind] public Node firstView_tr = null!;
    [Bind] public Node JiesuanViewParent_tr = null!;
    [Bind] public Node CardsJiesuanHold_tr = null!;
    [Bind] public Label NotifyBegin_txt = null!;
    [Bind] public Node TopEv_tr = null!;
    [Bind] public Node popParent_tr = null!;
    /// <summary>
    /// Hidden by inactivity and by scale 0, so showing it must undo both. With 12.7 seconds left it
    /// counts 12; below zero the last text stays.
    /// </summary>
    [Bind] public Label WaitRival_txt = null!;
    [Bind] public Image throwBack_img = null!;
    [Bind] public Label countdown_txt = null!;
    [Bind] public Node ChipNum_tr = null!;
    [Bind] public Node trusteeship_tr = null!;
    [Bind] public Node trusteCancel_tr = null!;
    [Bind] public Image netQuality_img = null!;

    // The player's own seat
    [Bind] public Node HeadParent_tr = null!;
    /// <summary>
    /// Counts points the hand would lose, hence the loss colour for positive numbers.
    /// </summary>
    [Bind] public Label Point_txt = null!;
    [Bind] public Label Coin_txt = null!;
    [Bind] public Node pickCardPos_tr = null!;
    [Bind] public Node Head0_tr = null!;
    [Bind] public Node Start_tr = null!;
    [Bind] public Node Invite_tr = null!;
    [Bind] public Node Group_tr = null!;
    [Bind] public Node Sort_tr = null!;
    [Bind] public Label sort_txt = null!;
    /// <summary>
    /// Its Toggle is what IsAutoSort reads. The saved value is set without notice, so opening the
    /// screen requests no sort.
    /// </summary>
    [Bind] public Node sortTog_tr = null!;

    // The buttons around the edge
    [Bind] public Node OutBtns_tr = null!;
    [Bind] public Node selfDeclare_tr = null!;
    [Bind] public Label Declare2_txt = null!;
    /// <summary>
    /// Lights are children named state_0 onwards; task 0 is checked against row 1 of
    /// spin_condition.
    /// </summary>
    [Bind] public Node dial_tr = null!;
    [Bind] public Node Drop_tr = null!;
    [Bind] public Label drop_txt = null!;
    [Bind] public Node chatBtn_tr = null!;
    [Bind] public Node chatPop_tr = null!;
    /// <summary>
    /// Stops at 50: 73 unread messages show as 50.
    /// </summary>
    [Bind] public Label chatPop_txt = null!;
    [Bind] public Node emojiBtn_tr = null!;
    [Bind] public Node GinHelpBtn_tr = null!;
    [Bind] public Node rightTopBtn_tr = null!;
    [Bind] public Node resultBtn_tr = null!;
    [Bind] public Node RecordBtn_tr = null!;
    [Bind] public Node BtnDown_tr = null!;
    [Bind] public Node Ol_rewards_tr = null!;
    /// <summary>
    /// Its shake can be paused halfway, so RefGiftBagAmin also sets the scale back to 1.
    /// </summary>
    [Bind] public Node btn_inBox_tr = null!;
    [Bind] public Label Ol_rewards_schedule_txt = null!;

    // The checklist, folded and open
    [Bind] public Node Helper1_tr = null!;
    [Bind] public Image HelpGreen_img = null!;
    [Bind] public Image HelpGray_img = null!;
    [Bind] public Image HelpPure_img = null!;
    [Bind] public Image HelpSeq_img = null!;
    [Bind] public Image HelpScore_img = null!;
    [Bind] public Node HelpRightBtn_tr = null!;
    [Bind] public Node Helper_tr = null!;
    [Bind] public Label HelpPure_txt = null!;
    [Bind] public Label HelpSeq_txt = null!;
    [Bind] public Label HelpScore_txt = null!;
    [Bind] public Node HelpLeftBtn_tr = null!;
    [Bind] public Node helpBtn_tr = null!;
    [Bind] public Image HelpScoreTog_img = null!;
    [Bind] public Image HelpSeqTog_img = null!;
    [Bind] public Image HelpPureTog_img = null!;
    [Bind] public Image TogGreen_img = null!;
    [Bind] public Image TogGray_img = null!;

    // The menu
    [Bind] public Node Down_tr = null!;
    [Bind] public Node switchSound_tr = null!;
    [Bind] public Node switchVib_tr = null!;
    [Bind] public Node switchAssist_tr = null!;
    [Bind] public Node BtnFeedBack_tr = null!;
    [Bind] public Node BtnStore_tr = null!;
    /// <summary>
    /// Of the menu's nodes, only this and BtnSwitchTable_tr are wrapped; getButton gives null for
    /// the others.
    /// </summary>
    [Bind] public Node btnBack_tr = null!;
    [Bind] public Node BtnSwitchTable_tr = null!;

    // The online rewards
    [Bind] public Node Ol_rewards_win_tr = null!;
    [Bind] public Node rewards_schedule1_tr = null!;
    [Bind] public Node rewards_schedule2_tr = null!;
    [Bind] public Node rewards_schedule3_tr = null!;
    [Bind] public Node rewards_schedule4_tr = null!;
    [Bind] public Node rewards_schedule5_tr = null!;

    // The list of discarded cards
    [Bind] public Node TableInfoRoot_tr = null!;
    [Bind] public Node TableInfo_tr = null!;
    [Bind] public Node Item1_tr = null!;
    [Bind] public Node Item2_tr = null!;
    [Bind] public Node Item3_tr = null!;
    [Bind] public Node Item4_tr = null!;
}
