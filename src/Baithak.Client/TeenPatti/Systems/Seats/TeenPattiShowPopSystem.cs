namespace poke;

/// <summary>Chat bubbles at the speakers' seats.</summary>
public sealed class TeenPattiShowPopSystem : SystemBase
{
    private static readonly float[] mHeadXOffset_ = [90, -90, -90, 90, 90];

    private static readonly PopShowModel.eDir[] Directions =
    [
        PopShowModel.eDir.eLeft, PopShowModel.eDir.eRight, PopShowModel.eDir.eRight, PopShowModel.eDir.eLeft, PopShowModel.eDir.eLeft,
    ];

    private static readonly eMsg[] mMs_ = [eMsg.eHeadCreateDown, eMsg.eShowGameChatPop];

    private PopShowModel? mShow_;

    protected override ReadOnlySpan<eMsg> Heard => mMs_;

    public override bool HandleMsgSub(int sender, eMsg ms, object? extra)
    {
        var data = TeenPattiDataUtil.mData;
        switch (ms)
        {
            case eMsg.eHeadCreateDown when data?.mView is { } view:
                mShow_ = new PopShowModel(Position, Directions, view.popShow_tr, Gender);
                break;
            case eMsg.eShowGameChatPop when extra is gin.game.RoomChat chat && mShow_ is not null
                && data?.mPlayers.GetPlayerById(chat.id) is { } speaker:
                mShow_.ShowPop(chat, PopShowModel.LogicPos2UIPos(data.mSelfPlayerPos, speaker.mPos, TeenPattiPlayer.SeatCount));
                break;
        }

        return false;
    }

    private static Vector3 Position(int seat, string roleId) =>
        TeenPattiDataUtil.mData?.GetHeadUiByPos(seat) is { } head
            ? head.UiOb.ToWorld(new Vector3(mHeadXOffset_[seat], 25, 0))
            : Vector3.Zero;

    private static int Gender(int seat, string roleId) =>
        TeenPattiDataUtil.mData?.mPlayers.GetPlayerById(roleId) is { } player ? PlayerInfoUtil.getGender(player.mPlayer.info.area) : 0;
}
