/*
 * Analytics.LogEvent puts these values into its log line unchanged, so editing one changes the
 * event reported.
 */
namespace poke;

/// <summary>Names for <see cref="Analytics.LogEvent"/>.</summary>
public static class FirebaseAnalytics
{
    public const string COMPLE10TUTORIAL = "complete10tutorial";
    public const string COMPLE13TUTORIAL = "complete13tutorial";
    public const string CLICK13PLAYNOW = "click13playnow";
    public const string CLICK10PLAYNOW = "click10playnow";
    /// <summary>
    /// From here on the values carry underscores, unlike those above.
    /// </summary>
    public const string CLICKPRIVATECONFIRM = "click_private_confirm";
    public const string CLICKADWATCH = "click_ad_watch";
    public const string CLICKINVITE = "click_invite";
}
