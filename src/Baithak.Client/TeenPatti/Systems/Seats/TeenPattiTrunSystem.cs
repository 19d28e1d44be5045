namespace poke;

/// <summary>A system that listens to the turn and does nothing with it; the heads keep the turn's timer.</summary>
public sealed class TeenPattiTrunSystem : SystemBase
{
    private static readonly eMsg[] mMs_ = [eMsg.eFreshTurn];

    protected override ReadOnlySpan<eMsg> Heard => mMs_;

    public override bool HandleMsgSub(int sender, eMsg ms, object? extra) => false;
}
