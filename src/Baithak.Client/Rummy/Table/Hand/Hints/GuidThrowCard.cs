namespace poke;

/// <summary>The first time that a turn runs low with a card still to throw, shows a loose card being dragged out.</summary>
public sealed class GuidThrowCard() : GuidNodeBase(eMsg.eDrop, eMsg.eTurnTimeWarn, eMsg.eFreshTurn)
{
    private static readonly Vector2 Stroke = new(0, 200);

    public override string mPlayerPref_ => "GUIDTHROWCARD";

    protected override void OnMessage(eMsg ms, object? extra)
    {
        if (ms != eMsg.eTurnTimeWarn)
        {
            EndGuid();
        }
        else if (!isCanNotDoingGuid() && Gin13Rummy.Instance.mGroups.GetWillThrowCard() is var code and not GinPokeUtil.NoCard)
        {
            BeginGuid();
            var from = PlaceHandOver(GinPokeMono.GetSingleCard(new GinPokeData(code)).Node.Position);
            ShowStrokes(from, from + Stroke, delay: 0.3f, seconds: 0.8f, strokes: 3, endAt: 3.1f);
            DoDescribeAni("GUIDE_GAME_3");
        }
    }
}
