namespace poke;

public interface ICardSingleGet
{
    /// <summary>The one object of a card code; <paramref name="init"/> runs only on an object that is new to it.</summary>
    Node GetSingleCard(int value, Action<Node>? init);

    void ReleaseCard(int value);

    void ReleaseAllCard();
}

/// <summary>Keeps one object a card code, drawn from the <see cref="GameObjectPool{T}"/> of <typeparamref name="T"/>.</summary>
public class CardSingleGet<T> : ICardSingleGet
{
    private readonly Dictionary<int, Node> mCards_ = new(30);

    public virtual Node GetSingleCard(int value, Action<Node>? init)
    {
        if (mCards_.TryGetValue(value, out var known))
        {
            if (known.IsAlive())
            {
                return known;
            }

            CustomDebug.LogError("cardSingleGet没有清理,导致view删除后Card也删除了");
        }

        var card = mCards_[value] = GetCard(value);
        init?.Invoke(card);
        return card;
    }

    public virtual void ReleaseCard(int value)
    {
        if (mCards_.Remove(value, out var card))
        {
            GameObjectPool<T>.Release(card);
            ResetOb(card);
        }
    }

    public virtual void ReleaseAllCard()
    {
        foreach (var value in mCards_.Keys.ToArray())
        {
            ReleaseCard(value);
        }
    }

    public void ResetAnchor(Node ob) => ob.AnchorAt(new(0.5f));

    /// <summary>Shows the card's face on the image at <paramref name="facePath"/>, and notes its code on the object.</summary>
    public void InitCard(Node ob, string facePath, int value)
    {
        ob.Require<Image>(facePath).Picture = GinPokeData.GetPokerSprite(GinPokeUtil.GetSuit(value), GinPokeUtil.GetRank(value));
        (ob.Get<IGinPokeData>() ?? ob.GetOrAdd<CardValueMono>()).CardValue = value;
    }

    protected virtual Node GetCard(int value) => GameObjectPool<T>.Get();

    /// <summary>Runs on each object that has gone back to the pool.</summary>
    protected virtual void ResetOb(Node ob)
    {
    }
}
