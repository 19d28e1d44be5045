using gin.role;

namespace poke;

/// <summary>
/// The buy button of a chip or gem row. Guests are asked to sign in instead, and a tap within 0.6 s of the last one that went
/// through, or of the row's filling, does nothing.
/// </summary>
internal sealed class StoreRowTap(string logLine)
{
    public const double Guard = 0.6;

    private double _last = Time.Real;

    public static bool IsGuest => LoginMgr.Instance.mCurrentLogin?.LoginType == eLoginType.eGuist;

    /// <summary>The box that sends a guest to sign in, which only an account can buy with.</summary>
    public static void AskGuestToSignIn() => UIManager.Instance.OpenMessageBox(
        Localization.GetStr("BUY_L_14"),
        Localization.GetStr("BUY_L_15"),
        () => LoginMgr.Instance.Logout(null),
        Localization.GetStr("NET_4"));

    public void Tap(string productId)
    {
        if (IsGuest)
        {
            AskGuestToSignIn();
            return;
        }

        if (Time.Real - _last <= Guard)
        {
            return;
        }

        _last = Time.Real;
        CustomDebug.Log(logLine);
        GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_ROLE_QUEST_BUY, new QuestBuy { produceId = productId });
    }
}
