namespace poke;

/// <summary>The table's chat and emoji panel, whose screen this build lacks: ask <see cref="UIManager.HasView"/> first.</summary>
public static class gamechat_view_v1
{
    /// <summary>Sends on the socket of the table that was opened last.</summary>
    public static Action<eMsgId, object>? mWeb { get; set; }
}
