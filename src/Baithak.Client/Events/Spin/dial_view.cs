using System.Globalization;
using gin.role;

namespace poke;

/// <summary>
/// The task spin wheel. Once every task is done and the player's level unlocks it, a downward swipe asks the server where the two
/// rings stop; the results fly in and combine, and the collect asks the server for the prize, whose balance then rolls up. A
/// result left uncollected is shown again on the next opening.
/// </summary>
public sealed partial class dial_view : UIBase
{
    public const int OuterSlots = 12;
    public const int TasksAWheel = 3;

    private const int ExtraSpinDisplay = -1;
    private const float Half = 0.5f;

    private static readonly Vector3[] ItemTargets = [new(-430, 0, 0), new(430, 0, 0), new(430, -160, 0), new(430, 160, 0)];

    [Bind] public Node ViewNode_tr = null!;
    [Bind] public Node lights_tr = null!;
    [Bind] public Node outCircle_tr = null!;
    [Bind("*/outCircle_tr/outSlots_tr")] public Node outSlots_tr = null!;
    [Bind] public Node inCircle_tr = null!;
    [Bind("*/inCircle_tr/inSlots_tr")] public Node inSlots_tr = null!;
    [Bind] public Node outCircleTaskList_tr = null!;
    [Bind] public Node inCircleTaskList_tr = null!;
    [Bind] public Node taskDes0_tr = null!;
    [Bind] public Node taskDes1_tr = null!;
    [Bind] public Label unlockLabel_txt = null!;
    [Bind] public Node surplusTimeNode_tr = null!;
    [Bind] public Label surplusTime_txt = null!;
    [Bind] public Node btnClose_tr = null!;
    [Bind] public Node btnRules_tr = null!;
    [Bind] public Node btnCollect_tr = null!;
    [Bind] public Node btnPlayNow_tr = null!;
    [Bind] public Node workMask_tr = null!;
    [Bind] public Node spinNode_tr = null!;
    [Bind] public Node resultItem_tr = null!;
    [Bind("*/resultItem_tr/hand_tr")] public Node hand_tr = null!;
    [Bind] public Node settlement_tr = null!;
    [Bind("*/settlement_tr/light_tr")] public Node light_tr = null!;
    [Bind("*/settlement_tr/stars_tr")] public Node stars_tr = null!;
    [Bind("*/settlement_tr/uimask/headImage")] public Image headImage = null!;
    [Bind("*/settlement_tr/coins/coins_txt")] public Label coins_txt = null!;
    [Bind] public Node rulesNode_tr = null!;
    [Bind] public Node btnRulesClose_tr = null!;
    [Bind] public Node rulesBg_tr = null!;
    [Bind("*/rulesItem_{0}", count: 4)] public Node[] rulesItems = null!;

    private readonly Dictionary<int, diaRewardItem> dialResultDic = [];
    private Tween? surplusTimeTween;
    private float _beginPosY;

    public enum DialWorkState
    {
        Normal,
        Working,
        Finish,
    }

    public List<int> _lastRewardList { get; private set; } = [];

    public SpinWheel Wheel { get; private set; } = null!;

    public bool isRotateAgain { get; private set; }

    public bool isAskInfoFromServer { get; private set; } = true;

    public bool isAskRewardFromServer { get; private set; } = true;

    public bool isUnlock { get; private set; }

    public bool isAllTaskFinish { get; private set; } = true;

    public bool isAllProgressFinsih { get; private set; }

    /// <summary>Turning is let go by the hand hint, except at the opening.</summary>
    public bool isCanBeRotate { get; private set; } = true;

    /// <summary>A result is on show and waits to be collected, so another spin would only ask for it again.</summary>
    public bool isResultPending { get; private set; }

    public int mCurOutCircleRewardIndex { get; private set; }

    public int mCurInCircleRewardIndex { get; private set; }

    public int mCurRulesIndex { get; private set; } = -1;

    private static GameLobby Lobby => GameLobby.Instance;

    private static lua_table_interface Rewards => XLuaMgr.Instance.spin_reward;

    private static lua_table_interface Tasks => XLuaMgr.Instance.spin_condition;

    public override void OnCreate()
    {
        base.OnCreate();
        Wheel = new SpinWheel([.. lights_tr.Children], outCircle_tr, inCircle_tr);
        TakeStage();
        EventListener.get(btnClose_tr).onClick = (_, _) => OnClickClosePage();
        ButtonWarp.Get(btnRules_tr).SetClickFunc(OnClickRules);
        ButtonWarp.Get(btnCollect_tr).SetClickFunc(OnClickCollectReward);
        ButtonWarp.Get(btnRulesClose_tr).SetClickFunc(OnClickBtnRulesClose);
        ButtonWarp.Get(rulesBg_tr).SetClickFunc(OnClickResetRulesState);
        foreach (var (n, item) in rulesItems.Index())
        {
            ButtonWarp.Get(item).SetClickFunc(() => OnClickRulesItem(n));
        }

        btnPlayNow_tr.Active = false;
        onMonoUpdate += () =>
        {
            Wheel.UpdateLamp(Time.Delta);
            if (isCanBeRotate && Wheel.UpdateDialRotate(Time.Delta))
            {
                isCanBeRotate = false;
                InitDialResult(isRotateAgain);
            }
        };
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_ROLE_RETURN_ROULETTE_NUM, ResponseRewardIndex, singleRegist: true);
        NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_ROLE_RETURN_REWARD_ROULETTE, ResponseGainReward, singleRegist: true);
        _lastRewardList = [.. Lobby.lastRewardIndexList];
        InitData();

        // The server clears the fresh bit at the spin and marks the day paid at the collect: a paid result is no longer pending, and
        // the wheel opens as it does after a collect, where no spin starts.
        Lobby.spinFinish |= (Lobby.Annex.reward & (int)AnnexRewardType.SpinFinished) != 0;
        if ((Lobby.Annex.reward & (int)AnnexRewardType.SpinCanGainReward) != 0 || Lobby.spinFinish)
        {
            BeginAnimation();
        }
        else
        {
            InitLastSpinResultData();
        }
    }

    public override void OnHide()
    {
        base.OnHide();
        surplusTimeTween?.Kill();
        surplusTimeTween = null;
        NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_ROLE_RETURN_ROULETTE_NUM, ResponseRewardIndex);
        NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_ROLE_RETURN_REWARD_ROULETTE, ResponseGainReward);
    }

    /// <summary>Whether every task that the server reports on is done; with no report yet, nothing is left to do.</summary>
    public static bool IsAllTaskFinish()
    {
        for (var i = 0; i < Lobby.spinTaskStateList.Count; i++)
        {
            if (Lobby.spinTaskStateList[i] < Tasks.GetInt(i + 1, "count"))
            {
                return false;
            }
        }

        return true;
    }

    public static int TaskFinishCount(int index) => Lobby.spinTaskStateList.ElementAtOrDefault(index);

    /// <summary>Hours, minutes and seconds; hours may take more than two digits.</summary>
    public static string TranslateTimeStr(int t)
    {
        static string Two(int value) => value.ToString("00", CultureInfo.InvariantCulture);
        return $"{Two(t / 3600)}:{Two(t % 3600 / 60)}:{Two(t % 60)}";
    }

    public diaRewardItem CreateDialResultItem() => AssetManager.Instantiate(diaRewardItem.Template, resultItem_tr).Add<diaRewardItem>();

    private static (dialRewardItemType Kind, int Number) InnerResult(int key) => Rewards.GetInt(key, "type") switch
    {
        1 => (dialRewardItemType.Mul, Rewards.GetInt(key, "multiple")),
        2 => (dialRewardItemType.PrivateTable, ExtraSpinDisplay),
        _ => (dialRewardItemType.ExtraSpin, ExtraSpinDisplay),
    };

    private void InitData()
    {
        FillTasks(outCircleTaskList_tr, "outCircleItem", first: 0);
        FillTasks(inCircleTaskList_tr, "inCircleItem", first: TasksAWheel);
        for (var i = 0; i < outSlots_tr.ChildCount; i++)
        {
            outSlots_tr.GetChild(i).Require<Label>("rewardLabel").Text = NumberShow.GetShowNumber(Rewards.GetInt(i + 1, "reward"));
        }

        for (var j = 0; j < inSlots_tr.ChildCount; j++)
        {
            var (slot, key) = (inSlots_tr.GetChild(j), OuterSlots + j + 1);
            var type = Rewards.GetInt(key, "type");
            slot.Require("icon").Active = type == 2;
            slot.Require("normalLabel").Active = type == 1;
            slot.Require("fullLabel").Active = type is not (1 or 2);
            slot.Require<Label>("normalLabel").Text = "x" + Rewards.GetInt(key, "multiple").ToString(CultureInfo.InvariantCulture);
        }

        taskDes0_tr.Active = taskDes1_tr.Active = !isAllTaskFinish;
        var required = XLuaMgr.Instance.activity_open.GetInt(1, "level");
        isUnlock = LevelFormula.Instance.TranslateExp2Lv(Lobby.Player.exp) >= required;
        unlockLabel_txt.Node.Active = !isUnlock;
        surplusTimeNode_tr.Active = isUnlock;
        if (!isUnlock)
        {
            unlockLabel_txt.Text = Localization.Format("LUCKY_SPIN_23", required);
            return;
        }

        surplusTimeTween ??= Tween.After(1, () =>
        {
            if (Lobby.openActivityItemDic.TryGetValue(ActivityType.LuckSpin, out var wheel))
            {
                surplusTime_txt.Text = TranslateTimeStr(wheel.time);
            }
        }).Loop();
    }

    private void FillTasks(Node rows, string prefix, int first)
    {
        for (var i = 0; i < rows.ChildCount && i < TasksAWheel; i++)
        {
            var (row, key) = (rows.GetChild(i), first + i + 1);
            var (count, progress) = (Tasks.GetInt(key, "count"), TaskFinishCount(first + i));
            row.Require<Image>($"{prefix}Icon").Picture =
                AssetManager.Load<Picture>($"Assets/client_res/ui_atlas/activity/{Tasks.GetStr(key, "icon")}.asset");
            row.Require<Label>($"{prefix}_label").Text = Localization.Format(Tasks.GetStr(key, "chars"), NumberShow.GetShowNumber(count));
            row.Require<Label>($"{prefix}Progress_label").Text =
                Localization.Format("SHARED_24", NumberShow.GetShowNumber(progress), NumberShow.GetShowNumber(count));
            row.Require("mask").Active = progress >= count;
            isAllTaskFinish &= progress >= count;
        }
    }

    /// <summary>Applies the checks of a spin at the end of a downward swipe, and asks for one.</summary>
    private void TryToSpin()
    {
        // A swipe while the rings still turn asks for nothing: the turn under way has its answer.
        if (Lobby.spinFinish || !isUnlock || !IsAllTaskFinish() || !isAskInfoFromServer || isResultPending || Wheel.IsTurning)
        {
            return;
        }

        Lobby.SendNetMsg(eMsgId.CMD_C2S_ROLE_QUERY_ROULETTE_NUM, new QueryRoulettelNum());
        isAskInfoFromServer = false;
    }

    /// <summary>A reply too short for the spin that it answers is dropped, and another swipe may ask again.</summary>
    private void ResponseRewardIndex(S2CMsgData message)
    {
        var roulette = message.Decode<ReturnRoulettelNum>().roulette;
        isAskInfoFromServer = true;
        if (roulette.Count < (isRotateAgain ? 4 : 2))
        {
            throw new InvalidDataException($"The spin's reply has {roulette.Count} slots.");
        }

        _lastRewardList = roulette;
        SetDialWorkData();
    }

    private void SetDialWorkData()
    {
        var (outer, inner) = isRotateAgain ? (_lastRewardList[2], _lastRewardList[3]) : (_lastRewardList[0], _lastRewardList[1]);
        if (!Wheel.StartTurn(outer, inner - OuterSlots))
        {
            return;
        }

        (mCurOutCircleRewardIndex, mCurInCircleRewardIndex) = (outer, inner);
        DialWorkMaskAnimation();
    }

    /// <summary>Both rings have stopped: the results fly in.</summary>
    public void InitDialResult(bool isAgain)
    {
        isResultPending = true;
        if (!isAgain)
        {
            dialResultDic.Clear();
        }

        AddPair(isAgain ? 1 : 0, Rewards.GetInt(mCurOutCircleRewardIndex, "reward"), InnerResult(mCurInCircleRewardIndex));
    }

    /// <summary>One spin's two results, its chips and its inner ring's, at that spin's pair of places.</summary>
    private void AddPair(int spin, int chips, (dialRewardItemType Kind, int Number) inner)
    {
        Add(spin, dialRewardItemType.Coins, chips, 2 * spin);
        Add(spin + 1, inner.Kind, inner.Number, (2 * spin) + 1);
    }

    private diaRewardItem Add(int key, dialRewardItemType kind, int number, int index)
    {
        var item = CreateDialResultItem();
        dialResultDic[key] = item;
        item.InitData(new diaRewardItemData(kind, number), index, ItemTargets[index], resultItem_tr, this);
        return item;
    }
}
