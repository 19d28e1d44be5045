namespace poke;

/// <summary>Signing in with Apple is not available.</summary>
public sealed class ApplePreLogin() : PreLoginBase(eLoginType.eApple)
{
    public override void Login() => DoCallBack(eProcessState.eWebServerWrong);
}
