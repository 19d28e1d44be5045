/*
 * Puts a player in the lobby of a running game and routes both 13-card types to an entry that
 * records its calls instead of building a table. The game's initializer runs before the
 * constructor body, so the lobby exists when the routes are set. Calls from the entries land in
 * one shared list, whose order a test compares.
 */
using Baithak.Practice.Wallet;
using gin.role;

namespace Baithak.Client.Tests.Lobby.Entry;

/// <summary>A player in the lobby, whose 13-card table only notes that it was entered.</summary>
public abstract class EntryTest : IDisposable
{
    protected EntryTest() => MakePlayable(PlayMethodType.Play_13, PlayMethodType.Play_13Gem);

    protected static GameLobby Lobby => GameLobby.Instance;

    protected Game Game { get; } = Game.InLobby();

    /// <summary>What the entries and their sockets were asked to do, in order.</summary>
    protected List<string> Steps { get; } = [];

    protected IReadOnlyList<Match> Matches => Game.Server.Requests.Of<Match>(eMsgId.CMD_C2S_ROLE_MATCH);

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void MakePlayable(params PlayMethodType[] types) => TableRoutes.Instance.Add(types, () => new NotingEntry(Steps));

    /// <summary>
    /// Sets the balance on the server, runs two frames for the client to hear of it, then checks
    /// the client's own figure; a currency other than chips is checked against gems.
    /// </summary>
    protected void SetBalance(Currency currency, int amount)
    {
        Game.Server.SetBalance(Game.RoleId, currency, amount);
        Game.Frames(2);
        Assert.Equal(amount, currency == Currency.Chips ? Lobby.Player.gold : Lobby.Player.gem);
    }

    protected sealed class NotingEntry(List<string> steps) : GameEntryBase, IWebEntryConnect
    {
        public override IGameViewCreator? GetCreator() => Note<IGameViewCreator>("creator");

        public override IGameStageMgr? GetState() => Note<IGameStageMgr>("state");

        public override int Enter() => Note<int>("enter");

        public void EntryConnect() => steps.Add("connect");

        /// <summary>
        /// Returns default, so the creator and the state are null and Enter yields 0.
        /// </summary>
        private T? Note<T>(string step)
        {
            steps.Add(step);
            return default;
        }
    }
}
