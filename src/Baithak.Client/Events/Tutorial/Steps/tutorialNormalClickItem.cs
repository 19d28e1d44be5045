/*
 * Finds the button by its scene path when the step shows, makes it the driver's click target and
 * keeps a hand or arrow on it until the step ends.
 */
namespace poke;

/// <summary>A step that waits for one button, which it points at. The button's handler completes it.</summary>
public sealed class tutorialNormalClickItem(GuideLocalData data, noviceGuide_view? view) : tutorialItem(data, view)
{
    public override void Begin() => base.Begin();

    public override void Keep()
    {
        base.Keep();
        var click = itemData.ReadItem<GuideNormalClick>();
        if (ScenePath.Find(click.btnAbsPath) is not { } button)
        {
            CustomDebug.LogError("the obj is not find !!!");
            return;
        }

        Driver.SetRespondEventTarget([button], guideEventType.click);
        Driver.NormalClickEventButton = button;
        noviceGuideView?.NormalClickAnimationBegin(button, click.isFinger, new Vector2(click.offest_x, click.offest_y));
    }

    public override void End()
    {
        // The pointer goes before base.End, which on the last step releases the lesson's data.
        noviceGuideView?.NormalClickAnimationEnd();
        base.End();
    }
}
