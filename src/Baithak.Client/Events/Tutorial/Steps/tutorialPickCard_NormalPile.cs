namespace poke;

/// <summary>A step that waits for a card from the closed pile. The table session completes it.</summary>
public sealed class tutorialPickCard_NormalPile(GuideLocalData data, noviceGuide_view? view) : tutorialItem(data, view)
{
    public override void Keep()
    {
        base.Keep();
        if (ScenePath.Find(itemData.ReadItem<GuideNormalClick>().btnAbsPath) is not { } pile)
        {
            CustomDebug.LogError("the obj is not find !!!");
            return;
        }

        Driver.SetRespondEventTarget([pile], guideEventType.click);
        noviceGuideView?.PickCardAnimationBegin(pile);
    }

    public override void End()
    {
        base.End();
        noviceGuideView?.PickCardAnimationEnd();
    }
}
