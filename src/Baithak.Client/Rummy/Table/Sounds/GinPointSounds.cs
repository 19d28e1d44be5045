/*
 * Measures how far the hand's points fell from one discard to the next. HandleMsg only stores the
 * fall; the host then asks CanPlaySound and GetSoundsKey.
 */
namespace poke;

/// <summary>Applauds a turn that took ten or more points off the hand.</summary>
public sealed class GinPointSounds(Func<int> getInvalideNumber, int exced20Sound = SoundId.PointsFarDown) : HandSound
{
    private const int GoodFall = 10;
    private const int GreatFall = 20;

    private int? point;
    private int sub;

    public override bool CanPlaySound() => sub >= GoodFall;

    public override int GetSoundsKey() => sub switch
    {
        >= GreatFall => exced20Sound,
        >= GoodFall => SoundId.PointsDown,
        _ => 0,
    };

    public override bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        if (ms == eMsg.eDiscardCardFreshEnd)
        {
            // From 45 to 22 points, sub is 23 and the greater sound is chosen; with no earlier
            // count, sub is 0.
            var now = getInvalideNumber();
            (sub, point) = ((point ?? now) - now, now);
        }
        else
        {
            // Only fills a missing starting count, so recalculations within a turn leave it alone.
            point ??= getInvalideNumber();
        }

        return false;
    }

    public override void Close() => (point, sub) = (null, 0);
}
