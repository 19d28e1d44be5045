namespace poke;

/// <summary>Shows something for as long as a login runs. It takes the login's outcome away from any earlier presentation.</summary>
public abstract class LoginPresentation : ProcessStateBase, ILogin
{
    private readonly ILogin mLogin_;

    protected LoginPresentation(ILogin login)
    {
        mLogin_ = login;
        login.RegistStateCallBack(state =>
        {
            End(state);
            DoCallBack(state);
        });
    }

    public string Name => mLogin_.Name;

    public string Avator => mLogin_.Avator;

    public string Account => mLogin_.Account;

    public eLoginType LoginType => mLogin_.LoginType;

    public void Login(object? para)
    {
        Begin();
        mLogin_.Login(para);
    }

    public void LoginOut(object? para) => mLogin_.LoginOut(para);

    protected abstract void Begin();

    protected abstract void End(eProcessState state);
}

/// <summary>A login behind the waiting overlay.</summary>
public sealed class GameLoginHideMs(ILogin login) : LoginPresentation(login)
{
    private const string Id = "loginProcess";
    private const string des = "loginHide";

    protected override void Begin() => MsgHideView.SetShow(Id, des, true);

    protected override void End(eProcessState state) => MsgHideView.SetShow(Id, des, false);
}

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
