/*
 * Raises the overlay before the wrapped login starts and lowers it, under the same two strings, on
 * failure as on success.
 */
namespace poke;

/// <summary>A login behind the waiting overlay.</summary>
public sealed class GameLoginHideMs(ILogin login) : LoginPresentation(login)
{
    private const string Id = "loginProcess";
    private const string des = "loginHide";

    protected override void Begin() => MsgHideView.SetShow(Id, des, true);

    protected override void End(eProcessState state) => MsgHideView.SetShow(Id, des, false);
}
