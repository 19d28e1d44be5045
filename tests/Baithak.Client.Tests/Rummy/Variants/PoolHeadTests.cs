using Baithak.Client.Tests.Rummy.Table.Seats;
using gin.game;

namespace Baithak.Client.Tests.Rummy.Variants;

/// <summary>The seats of a pool table: each player's pool points, the points lost in the deal, and the state sign.</summary>
public sealed class PoolHeadTests : SeatedTableTest
{
    public PoolHeadTests()
    {
        Choose(PlayMethodType.Play_Pool);
        GlobalData.Instance.SetData(new EnterGameConfigData { mGameCreator = new PoolSeatsOnly() });
    }

    [Fact]
    public void EverySeatedPlayerShowsTheirPointsAndTheOwnPlateLeavesTheAvatarsFaceClear()
    {
        Push(eMsgId.CMD_S2C_GAME_ALL_POOL_POINT, new AllPoolPoint { list = { new() { role_id = Asha, pool_point = 57 } } });
        Open((Me, 0), (Asha, 2));

        Assert.Equal(("Points 0", "Points 57"), (Pool(0).pointTxt.Text, Pool(2).pointTxt.Text));
        Assert.Equal(["", ""], [Pool(0).mLostPointTxt.Text, Pool(2).mLostPointTxt.Text]);
        Assert.False(Pool(1).pointRoot.Active || Pool(1).mState.Node.Active || Pool(1).mLostPointTxt.Node.Active);

        // The rivals' plates hang below their avatars; the own seat is at the foot of the screen, and its plate only tucks under the rim.
        Assert.InRange(PlateTopUnderFace(Pool(2)), -60, -38);
        Assert.InRange(PlateTopUnderFace(Pool(0)), -38, -32);

        // A player loses points only with a sign across the avatar, which must leave the figure in view.
        Push(eMsgId.CMD_S2C_GAME_RIVAL_DROPED, new RivalDroped { id = Asha, lostMoney = 20 });
        World.Run(0.5f);
        Assert.Equal(("20", "DROP"), (Pool(2).mLostPointTxt.Text, World.Text(Pool(2).mState.Node)));
        Assert.False(Box(Pool(2).mLostPointTxt.Node, Pool(2)).Overlaps(Box(Pool(2).mState.Node, Pool(2))));
    }

    [Theory]
    [InlineData(ePlayerWinState.eFail, false)]
    [InlineData(ePlayerWinState.eWin, true)]
    public void OneWhoHasLeftShowsNoSignUnlessTheyWon(ePlayerWinState win, bool signed)
    {
        Open((Me, 0), (Asha, 1));
        var asha = Table.GetPlayerById(Asha)!;
        (asha.mActionState, asha.mWinState) = (ePlayerActionState.eLeaveTable, win);
        MsgMgr.Instance.SendMsg(eMsg.eFreshPlayer);

        Assert.Equal(signed, Pool(1).mState.Node.Active);
    }

    private static GameViewPool13HeadInfo Pool(int place) => (GameViewPool13HeadInfo)View.mHeadInfo[place];

    /// <summary>Where the top of the seat's points plate lies, in the space of its avatar, whose face ends at -38.</summary>
    private static float PlateTopUnderFace(GameViewPool13HeadInfo head)
    {
        var plate = head.pointRoot.Require("plate");
        return head.mHead.Node.ToLocal(plate.ToWorld(new(0, plate.Rect.Top, 0))).Y;
    }

    /// <summary>The node's rectangle in the space of the seat's avatar.</summary>
    private static Rect Box(Node node, GameViewHeadInfo head)
    {
        var (rect, face) = (node.Rect, head.mHead.Node);
        var (min, max) = (face.ToLocal(node.ToWorld(new(rect.Min, 0))), face.ToLocal(node.ToWorld(new(rect.Min + rect.Size, 0))));
        return new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private sealed class PoolSeatsOnly : GinPool13GameViewCreator
    {
        protected override void SetFunction(game_view view)
        {
            GlobalData.Instance.SetData(Gin13Rummy.Instance);
            view.AddGameViewFunction([CreateHeadControl(), new Gin13CardGroupFunctionModel(), new Gin13ShowPop()]);
        }
    }
}
