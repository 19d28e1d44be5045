/*
 * Shows a waiting text outside the tutorial, and takes it away at the end if the view still
 * exists.
 */
using static poke.Gin13GameStageMgr;

namespace poke;

public sealed class Gin13WaitRivalStage() : Gin13Stage(eGameStage.eWaitRival)
{
    public override void begin()
    {
        if (RequireView() is { } view && !InTutorial)
        {
            view.ShowWaitRivalText();
        }
    }

    public override void end() => game_view.mIns?.EndShowWaitRivalText();
}
