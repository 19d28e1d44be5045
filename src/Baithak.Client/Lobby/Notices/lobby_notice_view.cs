/*
 * Shows one server announcement in a pop-up with clickable links and a "do not show again" box.
 * OnShow takes the announcement and starts a routine that fills in the body a little later.
 * Ticking the box changes only isNoShow and its icon; the choice is stored when the player
 * confirms, and the close icon leaves without storing it.
 */
using System.Collections;
using System.Globalization;
using System.Text.RegularExpressions;
using gin.role;

namespace poke;

/// <summary>One announcement of the server, which is its argument. Confirming with the box ticked dismisses it for good.</summary>
public sealed partial class lobby_notice_view : UIBase
{
    public const string SAVEKEY = GameLobby.DismissedNoticeKey;

    [Bind("ViewNode_tr/bar_common_bg1/title_txt")] public Label title_txt = null!;
    [Bind("ViewNode_tr/bar_common_bg1/icon_close_tr")] public Node icon_close_tr = null!;
    [Bind("ViewNode_tr/bar_common_bg1/content/sv_tr/Viewport/text_txt")] public PatternLinkText text = null!;
    [Bind("ViewNode_tr/bar_common_bg1/content/btnGuide_Ry500_tr")] public Node btnGuide_Ry500_tr = null!;
    [Bind("ViewNode_tr/toggle_img")] public Node toggle_img = null!;
    [Bind("ViewNode_tr/toggleicon_img")] public Node toggleicon_img = null!;

    private AnnouncementItem announcement = new();
    private bool isNoShow;

    /// <summary>
    /// Needs at least one dot with something after it, and runs on to the first space or non-ASCII
    /// character. Punctuation typed directly after an address therefore becomes part of the link.
    /// </summary>
    [GeneratedRegex(@"https?://(?:[!-~]+\.)+[!-~]+")]
    private static partial Regex RegexUrl { get; }

    [GeneratedRegex(@"[\s^][#＃]\w+")]
    private static partial Regex RegexHashtag { get; }

    public override ViewType GetViewType() => ViewType.Notice;

    public override void OnCreate()
    {
        base.OnCreate();
        EventListener.get(icon_close_tr).onClick = (_, _) => OnCilckClose();
        EventListener.get(btnGuide_Ry500_tr).onClick = (_, _) => OnConfirm();
        EventListener.get(toggle_img).onClick = (_, _) => OnSetToggle();
        text.AddPattern(RegexUrl, "#00FFFF", url => Device.OpenUrl(url));
        // A hashtag is coloured like a link but opens nothing; its handler only writes to the log.
        text.AddPattern(RegexHashtag, "#00FF00", hashtag => CustomDebug.Log(hashtag));
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow([]);
        // Without an announcement as first argument, the one held before is kept, which at first
        // is an empty item.
        announcement = args.FirstOrDefault() as AnnouncementItem ?? announcement;
        PopIn();
        title_txt.Text = Localization.GetStr("LOBBY_17");
        StartRoutine(ShowBodyOnceLaidOut());
    }

    private IEnumerator ShowBodyOnceLaidOut()
    {
        yield return null;
        yield return null;
        // Set only after the two yields above, so the text meets a finished layout. A missing body
        // shows as empty text.
        text.Text = announcement.body ?? "";
    }

    private void OnSetToggle() => toggleicon_img.Active = isNoShow = !isNoShow;

    private void OnConfirm()
    {
        if (isNoShow)
        {
            UpdateSaveTag();
        }

        OnCilckClose();
    }

    /// <summary>
    /// One key holds one version, so dismissing version 8 overwrites a stored 7. The invariant
    /// culture keeps the stored text the same on every device.
    /// </summary>
    private void UpdateSaveTag() => Prefs.SetString(SAVEKEY, announcement.version.ToString(CultureInfo.InvariantCulture));

    private void OnCilckClose()
    {
        AudioMgr.Instance.PlayOneShot(SoundId.Button);
        PopOut();
    }
}
