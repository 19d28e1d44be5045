namespace poke;

/// <summary>The unread counters behind a table's chat badge. Each operation ends by posting <see cref="eMsg.eGameChatInput"/>.</summary>
public sealed class ChatRedPoint : Singleton<ChatRedPoint>
{
    private Func<int> mGetChat = DefaultChatAc;

    private ChatRedPoint()
    {
    }

    /// <summary>Unread lobby lines.</summary>
    public int wordChat { get; set; }

    /// <summary>Unread table lines.</summary>
    public int gameChat { get; set; }

    public static int DefaultChatAc() => 1;

    public void AddWordChat()
    {
        wordChat += mGetChat();
        Announce();
    }

    public void AddGameChat()
    {
        gameChat += mGetChat();
        Announce();
    }

    /// <param name="f">What each line counts from now on; giving one clears both counters. Null counts one a line again.</param>
    public void SetChatDataAction(Func<int>? f = null)
    {
        mGetChat = f ?? DefaultChatAc;
        if (f is not null)
        {
            wordChat = gameChat = 0;
        }

        Announce();
    }

    private static void Announce() => MsgMgr.Instance.SendMsg(eMsg.eGameChatInput);
}
