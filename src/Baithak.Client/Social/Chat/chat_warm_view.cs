namespace poke;

/// <summary>The warning before a player's first chat, whose screen this build lacks: ask <see cref="UIManager.HasView"/> first.</summary>
public static class chat_warm_view
{
    /// <summary>Runs <paramref name="agreed"/> at once for a player who has accepted the warning, and otherwise shows it.</summary>
    /// <returns>Whether the warning is shown.</returns>
    public static bool ShowChatWarm(Action agreed)
    {
        if (Prefs.HasKey(RoleInfo.Instance.mSelfId + "chatWarm"))
        {
            agreed();
            return false;
        }

        UIManager.Instance.OpenView(nameof(chat_warm_view), false, agreed);
        return true;
    }
}
