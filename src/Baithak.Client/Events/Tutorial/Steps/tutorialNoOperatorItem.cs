namespace poke;

/// <summary>A step to read: only the overlay's own buttons work, and one of them goes on.</summary>
public sealed class tutorialNoOperatorItem(GuideLocalData data, noviceGuide_view? view) : tutorialItem(data, view)
{
    public override void Keep()
    {
        base.Keep();
        Driver.SetRespondEventTarget([], guideEventType.none);
    }
}
