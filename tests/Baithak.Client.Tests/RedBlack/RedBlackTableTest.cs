using gin.game;

namespace Baithak.Client.Tests.RedBlack;

/// <summary>
/// A red/black table with no server, in a world with the main scene and the texts: its data is the player "me"'s, made anew by
/// <see cref="NewTable"/>. The table's round ends with the test, and no show message is kept for the next.
/// </summary>
public abstract class RedBlackTableTest : IDisposable
{
    protected RedBlackTableTest()
    {
        World.UseMainScene();
        World.UseLanguage();
    }

    protected TestWorld World { get; } = new();

    public void Dispose()
    {
        MsgMgr.Instance.SendMsg(eMsg.eGameOver);
        RedBlackFightData.mShowData = null;
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Clears what the last table kept and makes the player's table data the current one.</summary>
    protected static RedBlackFightData NewTable()
    {
        RedBlackFightDataUtil.ClearData();
        var data = new RedBlackFightData("me");
        GlobalData.Instance.SetData(data);
        return data;
    }
}
