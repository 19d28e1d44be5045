/*
 * Opens a seated table on which single effects can be played and measured without a whole round.
 * Derived tests call OpenTable first, start their effect, and then use AssertTakes and AssertAt to
 * check when it ends and where things lie. The view is filled by SeatsAndMoney, which leaves the
 * game stages out so that they start no effects of their own.
 */
using Baithak.Client.Tests.Rummy.Table.Seats;

namespace Baithak.Client.Tests.Rummy.Table.Effects;

/// <summary>A table of three with the camera in its place, the seats and the models that show money, but no stages.</summary>
public abstract class EffectTest : SeatedTableTest
{
    protected static SceneUIInfoMgr Scene => SceneUIInfoMgr.Instance;

    protected static void AssertAt(e3DPos anchor, Node node) => AssertAt(View.GetScenePos(anchor).pos, node);

    protected static void AssertAt(Vector3 place, Node node) => Assert.InRange(Vector3.Distance(place, node.Position), 0, 0.002f);

    protected void OpenTable(PlayMethodType type = PlayMethodType.Play_13, Gin13CoinModel? balance = null)
    {
        Choose(type);
        GameLobby.Instance.Player.gold = GameLobby.Instance.Player.gem = Balance;
        // The creator has to be registered before Open, which builds the view with it. The balance
        // model can be swapped to test another kind of table.
        GlobalData.Instance.SetData(new EnterGameConfigData { mGameCreator = new SeatsAndMoney(balance ?? new(Gin13Rummy.Instance)) });
        Open((Me, 0), (Asha, 1), (Ravi, 2));
        Scene.mRoot.Position = Scene.mCameraPos;
        MsgMgr.Instance.SendMsg(eMsg.eEnterGameStageEnd);
        World.Frames();
    }

    /// <summary>Runs until the condition holds, and checks how long that took.</summary>
    protected void AssertTakes(float seconds, Func<bool> condition)
    {
        var start = Time.Now;
        World.Until(condition);
        // Allows 0.01 s too early and two frames too late, since the condition is only seen
        // between frames.
        Assert.InRange(Time.Now - start, seconds - 0.01, seconds + (2 * TestWorld.FrameTime));
    }

    private sealed class SeatsAndMoney(Gin13CoinModel balance) : Gin13GameViewCreator
    {
        protected override void SetFunction(game_view view)
        {
            GlobalData.Instance.SetData(Gin13Rummy.Instance);
            view.AddGameViewFunction([CreateHeadControl(), new Gin13CardGroupFunctionModel(), CreateDropDeclareShow(), balance]);
        }
    }
}
