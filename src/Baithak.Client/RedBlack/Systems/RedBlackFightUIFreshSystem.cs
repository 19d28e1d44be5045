namespace poke;

/// <summary>Redraws parts of the screen when a table event asks, through the module that the event names.</summary>
public sealed class RedBlackFightUIFreshSystem : SystemBase
{
    private static readonly eMsg[] Ids = [eMsg.eFreshUI, eMsg.eForceFreshUI, eMsg.eClearOldData];

    private RedBlackFightFuncUi? mModual;

    private RedBlackFightFuncUi Modules => mModual ??= new RedBlackFightFuncUi();

    protected override ReadOnlySpan<eMsg> Heard => Ids;

    public override void UnRegistMsg()
    {
        base.UnRegistMsg();
        mModual?.DisposeAll();
    }

    public override bool HandleMsgSub(int sender, eMsg ms, object? extra)
    {
        switch (ms)
        {
            case eMsg.eFreshUI when extra is eRedBlackFightUI module:
                Modules.GetUiModule((int)module)?.Fresh();
                break;
            case eMsg.eForceFreshUI when extra is eRedBlackFightUI module:
                Modules.GetUiModule((int)module)?.ForceFresh();
                break;
            case eMsg.eClearOldData:
                mModual = null;
                break;
        }

        return false;
    }
}

/// <summary>The red/black screen's refresh modules, by <see cref="eRedBlackFightUI"/>.</summary>
public sealed class RedBlackFightFuncUi : FuncUiBase
{
    public RedBlackFightFuncUi()
    {
        SetUi((int)eRedBlackFightUI.eFreshInitData, new RB_InitDataFresh());
        SetUi((int)eRedBlackFightUI.eFreshSelChip, new RB_FreshSelectChip());
    }

    public void DisposeAll()
    {
        foreach (var module in _Uis.Values)
        {
            module.Dispose();
        }
    }
}

/// <summary>The win-rate bar, the chips' values, and the six amounts at 0.</summary>
public sealed class RB_InitDataFresh : IUIFre
{
    public void Fresh()
    {
        if (RedBlackFightDataUtil.mData is { mView: { } view } data)
        {
            view.ShowWinRate(data.mBlueWinRate);
            view.SetChipText(data.mChipNums);
            view.InitGoldInfo();
        }
    }

    public void ForceFresh() => Fresh();

    public void Dispose()
    {
    }
}

/// <summary>The chosen chip rises with its label lit, and the spinning ring moves under it; with none chosen the ring goes.</summary>
public sealed class RB_FreshSelectChip : IUIFre
{
    private const float Down = 27;
    private const float Up = 44;
    private const int ChooseRingSteps = 90;

    private Action? mPreDown_;
    private Tween? mRotateChoose_;

    public void Fresh()
    {
        if (RedBlackFightDataUtil.mData is not { mView: { } view } data)
        {
            return;
        }

        mPreDown_?.Invoke();
        var chosen = data.mCurrentSelChip;
        if (chosen < 0)
        {
            view.choose_tr.LocalScale = Vector3.Zero;
            mRotateChoose_?.Kill();
            return;
        }

        var (chip, label) = (view.GetChipById(chosen), view.GetChipText(chosen));
        chip.AnchoredPosition = chip.AnchoredPosition with { Y = Up };
        label.Color = red_black_view.ChosenLabel;
        if (mRotateChoose_ is null)
        {
            var ring = view.choose_tr;
            // Turned thirty times a second, four degrees at a time, as the screens' turning rays are, rather than in every frame.
            var spin = mRotateChoose_ = Tween.To(() => 0, degrees => ring.LocalRotation = Rotations.Euler(0, 0, degrees), 360, 3)
                .InSteps(ChooseRingSteps).Loop().OwnedBy(ring);
            data.mSingleAction.AddAction((int)RedFightActionName.eGameOver, (int)RedFightActionPos.eChooseRotate, () => spin.Kill());
        }

        view.choose_tr.AnchoredPosition = view.choose_tr.AnchoredPosition with { X = chip.AnchoredPosition.X };
        view.choose_tr.LocalScale = Vector3.One;
        mPreDown_ = () =>
        {
            chip.AnchoredPosition = chip.AnchoredPosition with { Y = Down };
            label.Color = Color.White;
        };
    }

    public void ForceFresh() => Fresh();

    public void Dispose()
    {
    }
}
