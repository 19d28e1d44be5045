using System.Collections;

namespace poke;

/// <summary>A row of the tournament's result: the 13-card row, with its cards at full size.</summary>
public sealed class PrixPlayerItem : PlayerItem
{
    private static readonly sizeConfig PrixSizes = Sizes(width: 90, height: 130, centreY: -79.5f, flySeconds: 0.5f);

    public override IEnumerator GroupMoveCor(GinPokeGroups groups, float inter) => LayOutCards(groups, inter, PrixSizes);

    protected override float CardFlySeconds => PrixSizes.FlySeconds;
}
