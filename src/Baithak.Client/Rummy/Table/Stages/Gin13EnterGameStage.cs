/*
 * Opens the table view, switches on the chairs and moves the scene root to the table, then goes on
 * to eWaitRival. The end method puts the root at its final place, so the result is the same
 * whether the move ran out or was cut short.
 */
using static poke.Gin13GameStageMgr;

namespace poke;

/// <summary>Opens the table screen and moves the camera from the lobby to the table.</summary>
public sealed class Gin13EnterGameStage() : Gin13Stage(eGameStage.eEnterGame)
{
    private const float MoveSeconds = 0.5f;

    private Sequence? mTween_;

    private static SceneUIInfoMgr Scene => SceneUIInfoMgr.Instance;

    private static Quaternion TowardsTable => Rotations.Look(Scene.mSceneInfo.mCamGameForward, Vector3.UnitY);

    public override void begin()
    {
        UIManager.Instance.OpenView(nameof(game_view));
        if (InTutorial)
        {
            // The view has to be opened before this, because the message carries its instance.
            MsgMgr.Instance.SendMsg(eMsg.eGetGameViewIns, game_view.mIns);
        }

        Scene.EnableChair([0, 1, 2, 3, 4, 5]);
        mTween_ = Tween.Sequence()
            .Append(Scene.mRoot.TweenPosition(Scene.mCameraPos, MoveSeconds))
            .Join(Scene.mRoot.TweenRotation(TowardsTable, MoveSeconds))
            .AppendCallback(() => MoveOnTo(eGameStage.eWaitRival));
    }

    public override void end()
    {
        // Killed before the root is placed, or a running move could still pull it away and call
        // MoveOnTo later.
        mTween_?.Kill();
        Scene.mRoot.Position = Scene.mCameraPos;
        Scene.mRoot.Rotation = TowardsTable;
        MsgMgr.Instance.SendMsg(eMsg.eEnterGameStageEnd);
        MsgMgr.Instance.SendMsg(eMsg.eFreshPlayer);
    }
}
