/*
 * Builds the model that the Teen Patti tests start from, with no server and no screen. The
 * constructor signs the own player in and adds him; With adds the others and seats them all, and
 * Seen and Turn then change the hand, each returning the table so that calls can be chained.
 * Disposing it disposes the test world.
 */
using gin.common;
using gin.game;

namespace Baithak.Client.Tests.TeenPatti;

/// <summary>A Teen Patti model with the own player signed in, and players placed by server position.</summary>
internal sealed class TeenPattiTable : IDisposable
{
    public const string Me = "me";

    public TeenPattiTable(int ownPos = 0, int balance = 10_000, bool gems = false)
    {
        RoleInfo.Instance.mLoginRsp = new() { playeinfo = Player(Me, ownPos, balance).info };
        Data = new(Me, gems);
        Data.mPlayers.AddOrFreshPlayer(Player(Me, ownPos, balance));
    }

    /// <summary>
    /// Property initializers run before the constructor's body, so the world is there before the
    /// model is made.
    /// </summary>
    public TestWorld World { get; } = new();

    public TeenPattiData Data { get; }

    /// <summary>
    /// The balance goes into both gold and gems, so it holds whichever of the two the table plays
    /// for.
    /// </summary>
    public static GamePlayer Player(string id, int pos, int balance = 10_000, bool watcher = false) => new()
    {
        info = new PlayerInfo { roleId = id, gold = balance, gem = balance, isWatcher = watcher, headInfo = new() { name = id } },
        pos = pos,
    };

    /// <summary>Adds the others and seats everyone.</summary>
    public TeenPattiTable With(params (string Id, int Pos)[] others)
    {
        foreach (var (id, pos) in others)
        {
            Data.mPlayers.AddOrFreshPlayer(Player(id, pos));
        }

        // Seats are worked out after all have been added.
        Data.mPlayers.FreshAllPlayerPos();
        return this;
    }

    public TeenPattiTable Seen(params string[] ids)
    {
        foreach (var id in ids)
        {
            Data.mPlayers.SetSeeCardState(id);
            if (id == Me)
            {
                // The own player's sight is held twice, in the player list and on the panel, and
                // both must agree.
                Data.mPanel.mIsSee = true;
            }
        }

        return this;
    }

    public TeenPattiTable Turn(string id)
    {
        Data.mTurn.SetTurnInfo(new RoundTeenPatti { role = id });
        return this;
    }

    public void Dispose() => World.Dispose();
}
