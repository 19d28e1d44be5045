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

    [HiddenFromScripts]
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
