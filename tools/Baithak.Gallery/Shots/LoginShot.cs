/*
 * Pictures the login screen, a cancelled sign-in and the spinner before logging in, then two views
 * that are opened from the lobby. LogIn must stay after the first group, since it leaves the login
 * screen.
 */
namespace Baithak.Gallery.Shots;

internal sealed class LoginShot : GameShot
{
    protected override void Take(Game game)
    {
        game.Find("login_view");
        Snap("login");

        game.Click(Language == Language.English ? "langueNode_tr/eng" : "langueNode_tr/hin");
        game.Click("btnGoogle_tr");
        Snap("login_practice_sign_in", after: 1);
        game.AllowError("Login Fail");
        // Cancelling is meant to fail, so the error is declared here and does not count against
        // the shot.
        game.ExpectError(nameof(eProcessState.eGGInnerFail), () => game.Click("practice_sign_in/btnCancel_tr"));
        Snap("login_failed");

        UIManager.Instance.OpenView(nameof(login_hide_view));
        Snap("login_spinner", after: 3);
        MsgMgr.Instance.SendMsg(eMsg.eLoginHideClose);

        game.LogIn();
        foreach (var (view, name) in new[] { (nameof(FacebookBind_view), "login_bind"), (nameof(joinLogin_view), "login_join") })
        {
            UIManager.Instance.OpenView(view);
            Snap(name, after: 3);
            // The view's name in the path keeps the click on this view's own close button.
            game.Click($"{view}/btnClose_tr");
        }
    }
}
