/*
 * Gives the loading screen a progress item that a tween fills over three seconds, whatever the
 * real pace of the login, which the base class runs and reports.
 */
namespace poke;

/// <summary>A login as the last stage of the loading screen.</summary>
public sealed class GameLoginProcess(ILogin login) : LoginPresentation(login)
{
    private const float FillSeconds = 3;

    private Tween? mTween_;

    protected override void Begin()
    {
        if (LoginType is eLoginType.eFaceBook or eLoginType.eGoogle)
        {
            LoginMgr.ShowTips(Localization.GetStr(LoginType == eLoginType.eFaceBook ? "LOGIN_LNG_08" : "LOGIN_LNG_07"));
        }

        var progress = new StageItem();
        // Without a loading screen this is skipped, and the tween moves an item that is not
        // displayed.
        loading_view.Instance?.UpdateProgress(new(ResUpdateStage.Login, 1, progress, false));
        mTween_ = Tween.Progress(FillSeconds, progress.SetProgress);
    }

    protected override void End(eProcessState state)
    {
        if (state == eProcessState.eSuccess)
        {
            mTween_?.Kill();
            mTween_ = null;
        }
    }
}
