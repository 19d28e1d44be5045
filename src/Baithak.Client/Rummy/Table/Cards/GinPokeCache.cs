namespace poke;

/// <summary>The pool of idle card objects.</summary>
public sealed class GinPokeCache : Singleton<GinPokeCache>
{
    private const int AceOfClubs = 17;

    private readonly IndexedSet<GinPokeMono> mCache_ = new(30);
    private Node? mCacheParent_;

    private GinPokeCache()
    {
    }

    /// <summary>The inactive holder of the idle cards.</summary>
    public Node mCacheParent => mCacheParent_ = mCacheParent_.OrNull() ?? new Node("cardCache_", active: false) { KeptAcrossScenes = true };

    /// <summary>Tops the pool up to that many cards.</summary>
    public void InitCache(int count)
    {
        while (mCache_.Count < count)
        {
            Add2Cache(GinPokeMono.CreateCard(new GinPokeData(AceOfClubs)));
        }
    }

    /// <summary>An object that shows the card. It is not registered, and stays out of sight until it is given a parent.</summary>
    public GinPokeMono GetFromCache(GinPokeData data)
    {
        while (mCache_.Count > 0)
        {
            var card = mCache_[^1];
            mCache_.RemoveAt(mCache_.Count - 1);

            // A card that a late animation has put back on a table after it was pooled is in use there, and is not handed out twice.
            if (card.IsAlive() && card.Node.Parent == mCacheParent_)
            {
                card.SetData(data);
                return card;
            }
        }

        return GinPokeMono.CreateCard(data);
    }

    /// <summary>Takes a card off the table, without its colours, its flight or its handlers.</summary>
    public void Add2Cache(GinPokeMono? poke)
    {
        if (!poke.IsAlive())
        {
            return;
        }

        mCache_.AddUnique(poke);
        poke.Node.Get<EventListener>()?.DestroyNow();
        poke.Node.Get<IAni>()?.ClearAni();
        poke.SetTranseColor();
        poke.ShowBlink(false);
        poke.Node.SetParent(mCacheParent);

        // An unregistered copy, such as the wild card under the pile, must not unregister the real one.
        var cards = GinPokeMonoUtil.Instance.mCards;
        if (cards.GetValueOrDefault(poke.value) == poke)
        {
            cards.Remove(poke.value);
        }
    }

    /// <summary>Takes back every registered card.</summary>
    public void AddSingleCard2Cache()
    {
        var cards = GinPokeMonoUtil.Instance.mCards;
        cards.Values.ToList().ForEach(Add2Cache);
        cards.Clear();
    }

    public override void ReleaseIns()
    {
        mCacheParent_?.Destroy();
        base.ReleaseIns();
    }
}
