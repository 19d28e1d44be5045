using gin.game;

namespace poke;

/// <summary>Shows the emoji of one rummy seat's player on its node, one at a time and in the order they came.</summary>
public sealed class EmojiShow : Component, IMsg
{
    private const float ShowSeconds = 5;

    private readonly Queue<DynamicChat> mChatShow_ = new(3);
    private Node? mEmoji_;

    /// <summary>The role id of the seat's player; empty for an empty seat.</summary>
    public string mId { get; set; } = "";

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        if (ms != eMsg.eGameEmoji || string.IsNullOrEmpty(mId) || extra is not DynamicChat chat || chat.id != mId)
        {
            return false;
        }

        mChatShow_.Enqueue(chat);
        return true;
    }

    /// <summary>Shows an emoji now, ahead of those that wait.</summary>
    public void ShowChat(DynamicChat chat)
    {
        mEmoji_ = EmojiItemCreate.Create(chat, Node);
        Tween.After(ShowSeconds, mEmoji_.Destroy).OwnedBy(mEmoji_);
    }

    protected override void OnEnable() => MsgMgr.Instance.Regist(eMsg.eGameEmoji, this);

    protected override void OnDisable() => MsgMgr.Existing?.UnRegist(eMsg.eGameEmoji, this);

    protected override void OnUpdate()
    {
        if (!mEmoji_.IsAlive() && mChatShow_.TryDequeue(out var next))
        {
            ShowChat(next);
        }
    }
}
