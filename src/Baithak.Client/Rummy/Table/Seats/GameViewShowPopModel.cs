using gin.game;
using static poke.PopShowModel.eDir;

namespace poke;

/// <summary>Shows each chat of a rummy table as a bubble beside its sender's head, until the round is settled.</summary>
public abstract class GameViewShowPopModel : game_view.IGameViewFunctionModel, IMsg
{
    /// <summary>The bubble's tail, from the middle of the avatar.</summary>
    protected static readonly Vector3 RightOfHead = new(60, 30, 0);

    protected static readonly Vector3 LeftOfHead = new(-60, 30, 0);

    private const int NoSeat = -1;

    private static readonly PopShowModel.eDir[] Sides = [eLeft, eRight, eRight, eLeft, eLeft, eLeft];

    private game_view mView = null!;
    private IGameData? mGameData;
    private PopShowModel? mShow;

    /// <summary>The local player's server seat, or -1 while they have none.</summary>
    private int selfPos
    {
        get => field >= 0 ? field : field = mGameData?.GetPlayerById(RoleInfo.Instance.mSelfId)?.mGamePlayer.pos ?? NoSeat;
    } = NoSeat;

    public virtual void Init(game_view view)
    {
        mView = view;
        mGameData = GlobalData.GetData<IGameData>(eGlobalData.eGameData);
        mShow = new PopShowModel(GetPopPoses, Sides, view.popParent_tr, getGender);
        MsgMgr.Instance.Regist(eMsg.eJiesuanViewOpen, this);
    }

    public virtual void Close() => MsgMgr.Instance.UnRegist(eMsg.eJiesuanViewOpen, this);

    public virtual bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        if (ms == eMsg.eJiesuanViewOpen)
        {
            DisableChatPop();
        }

        return false;
    }

    /// <summary>A chat from somebody who is not at the table is dropped.</summary>
    public virtual void ShowPop(RoomChat chat)
    {
        if (mShow is null || game_view.mIns is null || mGameData?.GetPlayerById(chat.id) is not { } sender)
        {
            return;
        }

        var uiPos = PopShowModel.LogicPos2UIPos(selfPos, sender.mGamePlayer.pos, GinHeadBase.SeatCount);
        if (HeadAt(uiPos) is null)
        {
            CustomDebug.LogErrorFormat("不存在pos:{0}的head", uiPos);
            return;
        }

        mShow.ShowPop(chat, uiPos);
    }

    public void DisableChatPop() => mShow?.DisableChatPop();

    /// <summary>Where the bubble of a screen position starts, in its avatar's space.</summary>
    protected abstract Vector3 OffsetAt(int uiPos);

    /// <summary>Whether the bubble of a screen position opens towards the left, as those on the table's right side do.</summary>
    protected static bool OpensLeft(int uiPos) => Sides[uiPos] == eRight;

    private Vector3 GetPopPoses(int uiPos, string id) => HeadAt(uiPos)?.mHead.Node.ToWorld(OffsetAt(uiPos)) ?? Vector3.Zero;

    /// <summary>Nobody is seated on the heads for a watcher who never had a seat, so the screen position alone decides then.</summary>
    private GameViewHeadInfo? HeadAt(int uiPos) =>
        mView.mGameHead.GetHeadInfoByPos(PopShowModel.UIPos2LogicPos(selfPos, uiPos, GinHeadBase.SeatCount))
        ?? (selfPos == NoSeat ? mView.mHeadInfo[uiPos] : null);

    private int getGender(int uiPos, string id) =>
        mGameData?.GetPlayerById(id) is { } player ? PlayerInfoUtil.getGender(player.mGamePlayer.info.area) : 0;
}

/// <summary>The chat bubbles of the 13-card, pool and one-against-one tables.</summary>
public sealed class Gin13ShowPop : GameViewShowPopModel
{
    protected override Vector3 OffsetAt(int uiPos) => OpensLeft(uiPos) ? LeftOfHead : RightOfHead;
}
