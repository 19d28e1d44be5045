using static poke.PlayMethodType;

namespace poke;

/// <summary>The way into the table of each game type. The lobby offers a game once it has a line in <see cref="Init"/>.</summary>
public sealed class TableRoutes : Singleton<TableRoutes>
{
    private readonly Dictionary<PlayMethodType, Action> _routes = [];

    private TableRoutes()
    {
    }

    public override void Init()
    {
        Add([Play_13, Play_13Gem], () => new Gin13Entry());
        Add([Play_TeenPatti], () => new TeenPattiEntry());
        Add([Play_TeenPattiGem], () => new TeenPattiGemEntry());
        Add([Play_RedBlackFight], () => new RedBlackEntry());
        Add([Play_Pool, Play_PoolGem], () => new Gin13PoolEntry());
        Add([Play_Card131V1, Play_Card131V1Gems], () => new Gin131v1Entry());
        Add([Play_13PRIX], () => new Gin13PRIXEntry());
    }

    /// <param name="web">Makes the socket's owner, for a table whose session does not connect by itself.</param>
    public void Add(PlayMethodType[] types, Func<GameEntryBase> entry, Func<IWebEntryConnect>? web = null)
    {
        foreach (var type in types)
        {
            _routes[type] = web is null ? () => entry().EnterGame() : () => WarpEntry.EnterGame(entry(), web());
        }
    }

    public bool IsPlayable(PlayMethodType type) => _routes.ContainsKey(type);

    /// <summary>Like <see cref="IsPlayable"/>, but tells the player when the answer is no.</summary>
    public bool CheckPlayable(PlayMethodType type)
    {
        if (!IsPlayable(type))
        {
            TipsMessage.OpenKey("ENTRY_NOT_OPEN");
        }

        return IsPlayable(type);
    }

    internal void Enter(PlayMethodType type) => _routes[type]();
}
