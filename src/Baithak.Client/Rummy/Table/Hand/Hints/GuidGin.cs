namespace poke;

/// <summary>Says that the hand can be declared for as long as the declare badge shows, until the first declaration phase.</summary>
public sealed class GuidGin() : GuidNodeBase(eMsg.eShowGinKnock)
{
    private bool _showing;

    public override string mPlayerPref_ => "GUIDGIN";

    protected override void OnMessage(eMsg ms, object? extra)
    {
        if (extra is true && !isCanNotDoingGuid())
        {
            _showing = true;
            BeginGuid();
            DoDescribeAni("GUIDE_GAME_4");
        }
        else if (extra is not true && _showing)
        {
            // Only its own bubble: another hint may have the overlay by now.
            _showing = false;
            HideOverlay();
        }
    }
}
