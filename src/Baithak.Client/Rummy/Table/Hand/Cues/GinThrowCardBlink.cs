namespace poke;

/// <summary>Once the turn's time runs low, blinks the card that is best thrown.</summary>
/// <param name="needShowBlinkNum">Whether the hand has a card to spare.</param>
/// <param name="getBlinkCard">The code of the card to suggest.</param>
public sealed class GinThrowCardBlink(Gin13Rummy session, Func<bool> needShowBlinkNum, Func<int> getBlinkCard) : TableModel(session)
{
    private GinPokeMono? mBlinkCard_;
    private bool mBeginBlink_;

    protected override eMsg[] Messages { get; } = [eMsg.eCalcedGin13Groups, eMsg.eCalcedGin10Groups, eMsg.eFreshTurn, eMsg.eTurnTimeWarn];

    public override void Close()
    {
        base.Close();
        DisableBlinkCard();
    }

    protected override void OnMessage(eMsg ms, object? extra)
    {
        switch (ms)
        {
            case eMsg.eTurnTimeWarn:
                BeginShowBlink();
                ShowBlink();
                break;
            case eMsg.eCalcedGin13Groups or eMsg.eCalcedGin10Groups:
                ShowBlink();
                break;
            case eMsg.eFreshTurn:
                EndBlink();
                break;
        }
    }

    /// <summary>From now until the turn ends, each new arrangement of the hand blinks its suggestion.</summary>
    public void BeginShowBlink() => mBeginBlink_ = true;

    public void EndBlink()
    {
        DisableBlinkCard();
        mBeginBlink_ = false;
    }

    public void DisableBlinkCard()
    {
        mBlinkCard_.OrNull()?.ShowBlink(false);
        mBlinkCard_ = null;
    }

    private void ShowBlink()
    {
        if (!mBeginBlink_ || !needShowBlinkNum())
        {
            return;
        }

        var code = getBlinkCard();
        if (code == GinPokeUtil.NoCard)
        {
            CustomDebug.LogError("find discard card wrong!");
            return;
        }

        DisableBlinkCard();
        mBlinkCard_ = GinPokeMono.GetSingleCard(new GinPokeData(code));
        mBlinkCard_.ShowBlink(true);
    }
}
