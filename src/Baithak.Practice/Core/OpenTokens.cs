namespace Baithak.Practice.Core;

/// <summary>
/// Orders waiting under tokens, a few to each owner: issuing one more than <paramref name="limit"/> forgets the owner's oldest, so
/// that no player can make the server keep more than that for him however often he asks.
/// </summary>
public sealed class OpenTokens<TOwner, TOrder>(int limit, Func<TOrder, TOwner> ownerOf)
    where TOwner : notnull
    where TOrder : class
{
    private readonly Dictionary<string, TOrder> _orders = [];

    /// <summary>Each owner's tokens, oldest first.</summary>
    private readonly Dictionary<TOwner, List<string>> _byOwner = [];

    public int Count => _orders.Count;

    public void Add(string token, TOrder order)
    {
        var owner = ownerOf(order);
        if (!_byOwner.TryGetValue(owner, out var open))
        {
            _byOwner[owner] = open = [];
        }

        while (open.Count >= limit)
        {
            Take(open[0]);
        }

        _orders[token] = order;
        open.Add(token);
    }

    public TOrder? Find(string token) => _orders.GetValueOrDefault(token);

    /// <summary>Takes a token out of use, and returns its order if it had one.</summary>
    public TOrder? Take(string token)
    {
        if (!_orders.Remove(token, out var order))
        {
            return null;
        }

        var owner = ownerOf(order);
        if (_byOwner.TryGetValue(owner, out var open) && open.Remove(token) && open.Count == 0)
        {
            _byOwner.Remove(owner);
        }

        return order;
    }

    /// <summary>Forgets every token of an owner.</summary>
    public void Forget(TOwner owner)
    {
        if (_byOwner.Remove(owner, out var open))
        {
            open.ForEach(token => _orders.Remove(token));
        }
    }
}
