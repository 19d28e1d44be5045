namespace poke;

/// <summary>
/// The 10-card gin table screen of the scripts that play that game: the nodes that they work, found by <see cref="Init"/> once they
/// have opened the screen. The names are those of the 13-card table screen.
/// </summary>
public sealed class gin10_view : UIBase
{
    public Node secondView_tr = null!;
    public Node circleBlure_tr = null!;
    public Node Pointer_tr = null!;
    public Node area_declare_tr = null!;
    public Node cardRange_tr = null!;
    public Node Joker_tr = null!;
    public Node ThrowRangeLB_tr = null!;
    public Node ThrowRangeRT_tr = null!;
    public Node TableBtnRoot_tr = null!;
    public Node TableBtn_tr = null!;
    public Node pileCard_tr = null!;
    public Label RemainCard_txt = null!;
    public Node pileCardInfo_tr = null!;
    public Node check_tr = null!;
    public Node Table_tr = null!;
    public Node Head1_tr = null!;
    public Image headFront1_img = null!;
    public Image Time1_img = null!;
    public Node Time1_tr = null!;
    public Node bar1_tr = null!;
    public Node pop1_tr = null!;
    public Node emoji1_tr = null!;
    public Node DeclareRangeLB_tr = null!;
    public Node DeclareRangeRT_tr = null!;
    public Node MaskImge_tr = null!;
    public Node selfDeclare_tr = null!;
    public Label Declare2_txt = null!;
    public Node GinLock_tr = null!;
    public Label declareTime_txt = null!;
    public Node Clock_tr = null!;
    public Label Clock_txt = null!;
    public Node InitCardPos_tr = null!;
    public Node CardPos_tr = null!;
    public Node GroupPos_tr = null!;
    public Node firstView_tr = null!;
    public Label Point_txt = null!;
    public Label Coin_txt = null!;
    public Node Head0_tr = null!;
    public Image headFront0_img = null!;
    public Image Time0_img = null!;
    public Node Time0_tr = null!;
    public Node bar0_tr = null!;
    public Node pop0_tr = null!;
    public Node emoji0_tr = null!;
    public Node Sort_tr = null!;
    public Node Group_tr = null!;
    public Node Invite_tr = null!;
    public Node pickCardPos_tr = null!;
    public Node BtnDown_tr = null!;
    public Node RecordBtn_tr = null!;
    public Node chatBtn_tr = null!;
    public Node chatPop_tr = null!;
    public Label chatPop_txt = null!;
    public Node emojiBtn_tr = null!;
    public Label NotifyBegin_txt = null!;
    public Node TopEv_tr = null!;
    public Node Down_tr = null!;
    public Node switchSound_tr = null!;
    public Node switchVib_tr = null!;
    public Node BtnInBox_tr = null!;
    public Node boxRedPoint_tr = null!;
    public Label boxRedPoint_txt = null!;
    public Node BtnFeedBack_tr = null!;
    public Node BtnExitLobby_tr = null!;
    public Node BtnSwitchTable_tr = null!;
    public Node popParent_tr = null!;
    public Node popLeft_tr = null!;
    public Node popRight_tr = null!;
    public Node TableInfoRoot_tr = null!;
    public Node TableInfo_tr = null!;
    public Node Item1_tr = null!;
    public Node Item2_tr = null!;
    public Node Item3_tr = null!;
    public Node Item4_tr = null!;
    public Label WaitRival_txt = null!;
    public Node ChipNum_tr = null!;
    public Image throwBack_img = null!;

    /// <summary>Finds every node; a template that lacks one is an error of the script's content.</summary>
    public void Init()
    {
        secondView_tr = Node.Require("secondView_tr");
        circleBlure_tr = Node.Require("secondView_tr/circleBlure_tr");
        Pointer_tr = Node.Require("secondView_tr/Pointer_tr");
        area_declare_tr = Node.Require("secondView_tr/area_declare_tr");
        cardRange_tr = Node.Require("secondView_tr/cardRange_tr");
        Joker_tr = Node.Require("secondView_tr/Joker_tr");
        ThrowRangeLB_tr = Node.Require("secondView_tr/ThrowRange/ThrowRangeLB_tr");
        ThrowRangeRT_tr = Node.Require("secondView_tr/ThrowRange/ThrowRangeRT_tr");
        TableBtnRoot_tr = Node.Require("secondView_tr/TableBtnRoot_tr");
        TableBtn_tr = Node.Require("secondView_tr/TableBtnRoot_tr/TableBtn_tr");
        pileCard_tr = Node.Require("secondView_tr/pileParent/pileCard_tr");
        RemainCard_txt = Node.Require<Label>("secondView_tr/pileParent/pileCard_tr/RemainCard_txt");
        pileCardInfo_tr = Node.Require("secondView_tr/pileCardInfo_tr");
        check_tr = Node.Require("secondView_tr/check_tr");
        Table_tr = Node.Require("secondView_tr/Table_tr");
        Head1_tr = Node.Require("secondView_tr/Head1_tr");
        headFront1_img = Node.Require<Image>("secondView_tr/Head1_tr/head/headFront1_img");
        Time1_img = Node.Require<Image>("secondView_tr/Head1_tr/head/Time1_img");
        Time1_tr = Node.Require("secondView_tr/Head1_tr/Time1_tr");
        bar1_tr = Node.Require("secondView_tr/Head1_tr/bar1_tr");
        pop1_tr = Node.Require("secondView_tr/Head1_tr/pop1_tr");
        emoji1_tr = Node.Require("secondView_tr/Head1_tr/emoji1_tr");
        DeclareRangeLB_tr = Node.Require("secondView_tr/DeclareRange/DeclareRangeLB_tr");
        DeclareRangeRT_tr = Node.Require("secondView_tr/DeclareRange/DeclareRangeRT_tr");
        MaskImge_tr = Node.Require("secondView_tr/MaskImge_tr");
        selfDeclare_tr = Node.Require("secondView_tr/selfDeclare_tr");
        Declare2_txt = Node.Require<Label>("secondView_tr/selfDeclare_tr/Declare2_txt");
        GinLock_tr = Node.Require("secondView_tr/GinLock_tr");
        declareTime_txt = Node.Require<Label>("secondView_tr/GinLock_tr/declareTime_txt");
        Clock_tr = Node.Require("secondView_tr/Clock_tr");
        Clock_txt = Node.Require<Label>("secondView_tr/Clock_tr/Clock_txt");
        InitCardPos_tr = Node.Require("secondView_tr/InitCardPos_tr");
        CardPos_tr = Node.Require("secondView_tr/CardPos_tr");
        GroupPos_tr = Node.Require("secondView_tr/GroupPos_tr");
        firstView_tr = Node.Require("firstView_tr");
        Point_txt = Node.Require<Label>("firstView_tr/Point_txt");
        Coin_txt = Node.Require<Label>("firstView_tr/Coin_txt");
        Head0_tr = Node.Require("firstView_tr/Head0_tr");
        headFront0_img = Node.Require<Image>("firstView_tr/Head0_tr/head/headFront0_img");
        Time0_img = Node.Require<Image>("firstView_tr/Head0_tr/head/Time0_img");
        Time0_tr = Node.Require("firstView_tr/Head0_tr/Time0_tr");
        bar0_tr = Node.Require("firstView_tr/Head0_tr/bar0_tr");
        pop0_tr = Node.Require("firstView_tr/Head0_tr/pop0_tr");
        emoji0_tr = Node.Require("firstView_tr/Head0_tr/emoji0_tr");
        Sort_tr = Node.Require("firstView_tr/Sort_tr");
        Group_tr = Node.Require("firstView_tr/Group_tr");
        Invite_tr = Node.Require("firstView_tr/Invite_tr");
        pickCardPos_tr = Node.Require("firstView_tr/pickCardPos_tr");
        BtnDown_tr = Node.Require("firstView_tr/BtnDown_tr");
        RecordBtn_tr = Node.Require("firstView_tr/RecordBtn_tr");
        chatBtn_tr = Node.Require("firstView_tr/chatBtn_tr");
        chatPop_tr = Node.Require("firstView_tr/chatBtn_tr/chatPop_tr");
        chatPop_txt = Node.Require<Label>("firstView_tr/chatBtn_tr/chatPop_tr/chatPop_txt");
        emojiBtn_tr = Node.Require("firstView_tr/emojiBtn_tr");
        NotifyBegin_txt = Node.Require<Label>("firstView_tr/NotifyBegin_txt");
        TopEv_tr = Node.Require("firstView_tr/TopEv_tr");
        Down_tr = Node.Require("firstView_tr/Down_tr");
        switchSound_tr = Node.Require("firstView_tr/Down_tr/switchSound_tr");
        switchVib_tr = Node.Require("firstView_tr/Down_tr/switchVib_tr");
        BtnInBox_tr = Node.Require("firstView_tr/Down_tr/DownBtns/BtnInBox_tr");
        boxRedPoint_tr = Node.Require("firstView_tr/Down_tr/DownBtns/BtnInBox_tr/boxRedPoint_tr");
        boxRedPoint_txt = Node.Require<Label>("firstView_tr/Down_tr/DownBtns/BtnInBox_tr/boxRedPoint_tr/boxRedPoint_txt");
        BtnFeedBack_tr = Node.Require("firstView_tr/Down_tr/DownBtns/BtnFeedBack_tr");
        BtnExitLobby_tr = Node.Require("firstView_tr/Down_tr/DownBtns/BtnExitLobby_tr");
        BtnSwitchTable_tr = Node.Require("firstView_tr/Down_tr/DownBtns/BtnSwitchTable_tr");
        popParent_tr = Node.Require("firstView_tr/popParent_tr");
        popLeft_tr = Node.Require("firstView_tr/popLeft_tr");
        popRight_tr = Node.Require("firstView_tr/popRight_tr");
        TableInfoRoot_tr = Node.Require("firstView_tr/TableInfoRoot_tr");
        TableInfo_tr = Node.Require("firstView_tr/TableInfoRoot_tr/TableInfo_tr");
        Item1_tr = Node.Require("firstView_tr/TableInfoRoot_tr/TableInfo_tr/Item1_tr");
        Item2_tr = Node.Require("firstView_tr/TableInfoRoot_tr/TableInfo_tr/Item2_tr");
        Item3_tr = Node.Require("firstView_tr/TableInfoRoot_tr/TableInfo_tr/Item3_tr");
        Item4_tr = Node.Require("firstView_tr/TableInfoRoot_tr/TableInfo_tr/Item4_tr");
        WaitRival_txt = Node.Require<Label>("firstView_tr/WaitRival_txt");
        ChipNum_tr = Node.Require("firstView_tr/ChipNum_tr");
        throwBack_img = Node.Require<Image>("firstView_tr/throwBack_img");
    }

    /// <summary>The paths that <see cref="Init"/> reads, in its order; a script's template must hold them all.</summary>
    public static IReadOnlyList<string> Paths { get; } =
    [
        "secondView_tr",
        "secondView_tr/circleBlure_tr",
        "secondView_tr/Pointer_tr",
        "secondView_tr/area_declare_tr",
        "secondView_tr/cardRange_tr",
        "secondView_tr/Joker_tr",
        "secondView_tr/ThrowRange/ThrowRangeLB_tr",
        "secondView_tr/ThrowRange/ThrowRangeRT_tr",
        "secondView_tr/TableBtnRoot_tr",
        "secondView_tr/TableBtnRoot_tr/TableBtn_tr",
        "secondView_tr/pileParent/pileCard_tr",
        "secondView_tr/pileParent/pileCard_tr/RemainCard_txt",
        "secondView_tr/pileCardInfo_tr",
        "secondView_tr/check_tr",
        "secondView_tr/Table_tr",
        "secondView_tr/Head1_tr",
        "secondView_tr/Head1_tr/head/headFront1_img",
        "secondView_tr/Head1_tr/head/Time1_img",
        "secondView_tr/Head1_tr/Time1_tr",
        "secondView_tr/Head1_tr/bar1_tr",
        "secondView_tr/Head1_tr/pop1_tr",
        "secondView_tr/Head1_tr/emoji1_tr",
        "secondView_tr/DeclareRange/DeclareRangeLB_tr",
        "secondView_tr/DeclareRange/DeclareRangeRT_tr",
        "secondView_tr/MaskImge_tr",
        "secondView_tr/selfDeclare_tr",
        "secondView_tr/selfDeclare_tr/Declare2_txt",
        "secondView_tr/GinLock_tr",
        "secondView_tr/GinLock_tr/declareTime_txt",
        "secondView_tr/Clock_tr",
        "secondView_tr/Clock_tr/Clock_txt",
        "secondView_tr/InitCardPos_tr",
        "secondView_tr/CardPos_tr",
        "secondView_tr/GroupPos_tr",
        "firstView_tr",
        "firstView_tr/Point_txt",
        "firstView_tr/Coin_txt",
        "firstView_tr/Head0_tr",
        "firstView_tr/Head0_tr/head/headFront0_img",
        "firstView_tr/Head0_tr/head/Time0_img",
        "firstView_tr/Head0_tr/Time0_tr",
        "firstView_tr/Head0_tr/bar0_tr",
        "firstView_tr/Head0_tr/pop0_tr",
        "firstView_tr/Head0_tr/emoji0_tr",
        "firstView_tr/Sort_tr",
        "firstView_tr/Group_tr",
        "firstView_tr/Invite_tr",
        "firstView_tr/pickCardPos_tr",
        "firstView_tr/BtnDown_tr",
        "firstView_tr/RecordBtn_tr",
        "firstView_tr/chatBtn_tr",
        "firstView_tr/chatBtn_tr/chatPop_tr",
        "firstView_tr/chatBtn_tr/chatPop_tr/chatPop_txt",
        "firstView_tr/emojiBtn_tr",
        "firstView_tr/NotifyBegin_txt",
        "firstView_tr/TopEv_tr",
        "firstView_tr/Down_tr",
        "firstView_tr/Down_tr/switchSound_tr",
        "firstView_tr/Down_tr/switchVib_tr",
        "firstView_tr/Down_tr/DownBtns/BtnInBox_tr",
        "firstView_tr/Down_tr/DownBtns/BtnInBox_tr/boxRedPoint_tr",
        "firstView_tr/Down_tr/DownBtns/BtnInBox_tr/boxRedPoint_tr/boxRedPoint_txt",
        "firstView_tr/Down_tr/DownBtns/BtnFeedBack_tr",
        "firstView_tr/Down_tr/DownBtns/BtnExitLobby_tr",
        "firstView_tr/Down_tr/DownBtns/BtnSwitchTable_tr",
        "firstView_tr/popParent_tr",
        "firstView_tr/popLeft_tr",
        "firstView_tr/popRight_tr",
        "firstView_tr/TableInfoRoot_tr",
        "firstView_tr/TableInfoRoot_tr/TableInfo_tr",
        "firstView_tr/TableInfoRoot_tr/TableInfo_tr/Item1_tr",
        "firstView_tr/TableInfoRoot_tr/TableInfo_tr/Item2_tr",
        "firstView_tr/TableInfoRoot_tr/TableInfo_tr/Item3_tr",
        "firstView_tr/TableInfoRoot_tr/TableInfo_tr/Item4_tr",
        "firstView_tr/WaitRival_txt",
        "firstView_tr/ChipNum_tr",
        "firstView_tr/throwBack_img",
    ];
}
