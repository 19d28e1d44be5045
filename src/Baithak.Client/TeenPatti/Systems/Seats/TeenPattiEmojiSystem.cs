namespace poke;

/// <summary>Emoji at the senders' seats, one at a time each, for five seconds.</summary>
public sealed class TeenPattiEmojiSystem : SystemBase
{
    private const float ShowSeconds = 5;

    private static readonly eMsg[] mMs_ = [eMsg.eGameViewCreate, eMsg.eGameViewClose];

    private EmojiShowModelSeq? mShow_;

    protected override ReadOnlySpan<eMsg> Heard => mMs_;

    /// <summary>The emoji are heard from the screen's creation on, when there are seats to show them at.</summary>
    public override void UnRegistMsg()
    {
        base.UnRegistMsg();
        MsgMgr.Instance.UnRegist(eMsg.eGameEmoji, this);
        mShow_?.End();
    }

    public override bool HandleMsgSub(int sender, eMsg ms, object? extra)
    {
        var data = TeenPattiDataUtil.mData;
        switch (ms)
        {
            case eMsg.eGameViewCreate when data?.mView is { } view:
                mShow_ = new EmojiShowModelSeq(Position, view.popShow_tr);
                MsgMgr.Instance.Regist(eMsg.eGameEmoji, this);
                break;
            case eMsg.eGameEmoji when extra is gin.game.DynamicChat chat && data?.mPlayers.GetPlayerById(chat.id) is { } player:
                mShow_?.ShowEmoji(chat, player.mPos, ShowSeconds);
                break;
        }

        return false;
    }

    private static Vector3 Position(int seat, string roleId) =>
        TeenPattiDataUtil.mData?.GetHeadUiByPos(seat)?.UiOb.Position ?? Vector3.Zero;
}
