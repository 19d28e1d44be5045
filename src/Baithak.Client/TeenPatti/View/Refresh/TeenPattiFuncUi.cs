namespace poke;

/// <summary>The hand's refresh modules, one of each, by their <see cref="eTeenPattiUI"/> ids. It is made once the screen exists.</summary>
public sealed class TeenPattiFuncUi : FuncUiBase
{
    public TeenPattiFuncUi()
    {
        SetUi((int)eTeenPattiUI.eDeskBets, new TeenPattiDeskBetsFre());
        SetUi((int)eTeenPattiUI.eHandCards, new TeenPattiHandCardsFre());
        SetUi((int)eTeenPattiUI.eHandCardsAni, new TeenPattiHandCardsAniFre());
        SetUi((int)eTeenPattiUI.eAddBets, new TeenPattiAddBetsFre());
        SetUi((int)eTeenPattiUI.eThanCard, new TeenPattiThanCard());
        SetUi((int)eTeenPattiUI.ThanCardFollow, new TeenPattiThanCardFollow());
        SetUi((int)eTeenPattiUI.eDealingCards, new TeenPattiDealingCardsFre());
        SetUi((int)eTeenPattiUI.eCardsType, new TeenPattiCardsTypeFre());
        SetUi((int)eTeenPattiUI.eForceResult, new TeenPattiForceResultFre());
        SetUi((int)eTeenPattiUI.eSettlementFre, new TeenPattiSettlementFre());
        SetUi((int)eTeenPattiUI.eFreshSingleCardsGrp, new TeenPattiSingleCardsGrpFre());
        SetUi((int)eTeenPattiUI.eThanCardBrand, new TeenPattiThanCardBrandFre());
        SetUi((int)eTeenPattiUI.eRankInfoUpdate, new TeenPattiRankInfoUpdateFre());
    }
}

/// <summary>A refresh module that keeps the effects of its last refresh, to end them early or, when the hand is over, drop them.</summary>
public abstract class TeenPattiEffectsFre : IUIFre
{
    protected List<ITeenPattiEffect> mEffects { get; } = [];

    protected static TeenPattiData? Data => TeenPattiDataUtil.mData;

    public abstract void Fresh();

    public virtual void ForceFresh()
    {
        foreach (var effect in mEffects.ToArray())
        {
            if (!effect.IsFinish())
            {
                effect.End();
            }
        }
    }

    /// <summary>Stops the effects where they are, without their callbacks.</summary>
    public virtual void Dispose()
    {
        mEffects.ForEach(effect => effect.Abandon());
        mEffects.Clear();
    }

    /// <summary>Starts the effect; during a replay it ends at once.</summary>
    protected void Start(ITeenPattiEffect effect, Action? done)
    {
        mEffects.Add(effect);
        effect.Begin(done);
    }

    protected void EndIfReplaying()
    {
        if (Data is { mIsReBuild: true })
        {
            ForceFresh();
        }
    }
}
