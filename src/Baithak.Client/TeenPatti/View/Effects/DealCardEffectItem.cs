namespace poke;

/// <summary>One card to deal: which of its seat's three it is, and the seat.</summary>
public sealed record DealCardEffectItem(Node mCard, int mInnerIndex, int mPosIndex);
