/*
 * Hands out card views from two static stores that all callers share: a list of released views
 * waiting for reuse, and a map with one view for a card code. GetSingleCard falls back on
 * CreateCard when the map has no living view for the code, and ReleaseCard takes a view out of the
 * map and puts it on the list. CreateCard returns its view inactive, so the caller has to place
 * and show it.
 */
namespace poke;

/// <summary>A simple card view that can wear a coloured tag. The tables use <see cref="GinPokeMono"/>.</summary>
[BindsTo("ui/card")]
public sealed class CardMono : Component
{
    private const float TagAlpha = 0.2f;

    private static readonly Color mTransColor = new(1, 1, 1, 0);
    private static readonly Color[] mTagColors = [new(1, 0, 0, TagAlpha), new(0, 1, 0, TagAlpha), new(0, 0, 1, TagAlpha)];
    private static readonly Dictionary<int, CardMono> mSingleCards = [];
    private static readonly List<Node> mCardCache_ = [];

    [Bind("Card")] public Image mBack = null!;
    [Bind("topColor")] public Image mColorBack = null!;
    [Bind("circle")] public Image mColorBack1 = null!;

    public int mCard { get; private set; }

    /// <summary>An inactive view: the one last released, or else a new one.</summary>
    public static CardMono CreateCard()
    {
        // A node can be destroyed while it waits here, so dead ones are dropped before the last is
        // taken.
        mCardCache_.RemoveAll(cached => !cached.IsAlive());
        if (mCardCache_ is [.., var last])
        {
            mCardCache_.Remove(last);
            return last.Require<CardMono>();
        }

        var node = AssetManager.Instantiate(PrefabPreLoad.CardPath);
        node.Active = false;
        var view = node.GetOrAdd<CardMono>();
        node.Bind(view);
        return view;
    }

    public static CardMono GetSingleCard(int code)
    {
        if (!mSingleCards.TryGetValue(code, out var view) || !view.IsAlive())
        {
            mSingleCards[code] = view = CreateCard();
            view.SetCard(code);
        }

        return view;
    }

    public static void ReleaseCard(Node? ob)
    {
        // A second release of the same node ends here; listed twice, it would be handed to two
        // callers.
        if (!ob.IsAlive() || mCardCache_.Contains(ob))
        {
            return;
        }

        // The view is about to show another card, so it must no longer answer for this one.
        var view = ob.Require<CardMono>();
        if (mSingleCards.GetValueOrDefault(view.mCard) == view)
        {
            mSingleCards.Remove(view.mCard);
        }

        mCardCache_.Add(ob);
        ob.Active = false;
    }

    public void SetCard(int code)
    {
        mCard = code;
        mBack.Picture = GinPokeData.GetPokerSprite(GinPokeUtil.GetSuit(code), GinPokeUtil.GetRank(code));
        mBack.Color = Color.White;
    }

    public void SetCard(PokeData data)
    {
        SetCard(data.mValue);
        // Tag 0 is untinted and the others wrap round the three colours: 1 is green, 2 blue, 3
        // red, 4 green again.
        mColorBack.Color = data.mTag == 0 ? mTransColor : mTagColors[data.mTag % mTagColors.Length];
        mColorBack1.Color = data.mTag == 0 ? mTransColor : mColorBack.Color with { A = 1 };
    }
}
