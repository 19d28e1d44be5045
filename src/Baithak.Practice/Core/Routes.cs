using Microsoft.AspNetCore.Http;

namespace Baithak.Practice.Core;

/// <summary>What the features answer. Claiming the same request, push, game or page twice is an error.</summary>
public sealed class Routes
{
    internal Dictionary<eMsgId, Action<Player, Request>> Requests { get; } = [];

    /// <summary>What each request's body decodes to; <see cref="EmptyMessage"/> for one whose body says nothing.</summary>
    internal Dictionary<eMsgId, Type> RequestBodies { get; } = [];

    internal Dictionary<eMsgId, Func<Player, IEnumerable<object>>> LoginPushes { get; } = [];

    internal Dictionary<GameType, Func<TableSetup, Table>> Tables { get; } = [];

    internal Dictionary<string, RequestDelegate> Pages { get; } = [];

    /// <summary>Handles a lobby request of logged-in players. A body that does not decode never reaches the handler.</summary>
    public void On<T>(eMsgId id, Action<Player, Request, T> handler)
        where T : class
    {
        Requests.Add(id, (player, request) => handler(player, request, request.Read<T>()));
        RequestBodies.Add(id, typeof(T));
    }

    /// <summary>Handles a lobby request whose body says nothing.</summary>
    public void On(eMsgId id, Action<Player, Request> handler)
    {
        Requests.Add(id, handler);
        RequestBodies.Add(id, typeof(EmptyMessage));
    }

    /// <summary>Supplies one of the messages that follow every role login; null leaves it out for that player.</summary>
    public void LoginPush(eMsgId id, Func<Player, object?> message) =>
        LoginPushes.Add(id, player => message(player) is { } one ? [one] : []);

    /// <summary>Supplies a login message that may take several frames, such as a list that the client appends to what it has.</summary>
    public void LoginPushInParts(eMsgId id, Func<Player, IEnumerable<object>> messages) => LoginPushes.Add(id, messages);

    /// <summary>Offers a game: matches for it are refused until some feature does.</summary>
    public void Table(GameType game, Func<TableSetup, Table> open) => Tables.Add(game, open);

    /// <summary>Serves an HTTP path. The handler runs off the queue, and gets on it with <see cref="WorkQueue.InvokeAsync"/>.</summary>
    public void Page(string path, RequestDelegate handler) => Pages.Add(path, handler);
}
