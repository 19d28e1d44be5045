using System.Collections;

namespace poke;

// The row's strip of cards: group after group, each in a frame whose colour gives its kind.
public partial class PlayerItem
{
    private const float CardGapSeconds = 0.07f;
    private const float FlyDistance = 200;
    private const float FrameGap = 5;
    private const float FrameMargin = 10;
    private const float MeasuredCardWidth = 90;
    private const float CardShrink = 0.6f;

    /// <summary>How a row lays out cards of <paramref name="width"/>, drawn at that size.</summary>
    protected static sizeConfig Sizes(float width, float height, float centreY, float flySeconds) => RowSizes with
    {
        mCardWidth = width,
        mCardHeight = height,
        CentreY = centreY,
        FlySeconds = flySeconds,
    };

    // Closer than this, a card's corner no longer shows its rank; a hand that needs closer cards scrolls.
    private const float TightestCardInter = 18;

    // A card's share of its group is the width at which it is drawn, in single precision a hair over 54.
    private static readonly sizeConfig RowSizes = new(
        mMarginOffset: 10, mCardWidth: MeasuredCardWidth * CardShrink, mCardInter: 32, mGroupInter: 15, mCardHeight: 78, CentreY: -68,
        FlySeconds: 0.4f);

    /// <summary>The scale at which a card is 90 wide, taken from the first card that any row lays out; -1 until then.</summary>
    public static float mCardScale { get; private set; } = -1;

    /// <summary>Keeps the groups long enough to be melds, and gathers all other cards into a last group, which may be empty.</summary>
    /// <remarks>
    /// Loops, not queries: gathering the cards through a query is generic code over a value type that nothing compiles ahead, and the
    /// tournament's result compiled it in its first frame.
    /// </remarks>
    public static List<GinPokeGroup> DealWithDeadwoodGroup(List<GinPokeGroup> groups)
    {
        List<GinPokeGroup> melds = new(groups.Count + 1);
        List<GinPokeData> deadwood = [];
        foreach (var group in groups)
        {
            if (group.mPokeNum >= NGroupData.MinMeld)
            {
                melds.Add(group);
            }
            else
            {
                deadwood.AddRange(group.mPokes);
            }
        }

        melds.Add(new(deadwood));
        return melds;
    }

    /// <summary>The width of a group with its share of the gaps.</summary>
    public static float GroupSize(GinPokeGroup group, sizeConfig config) =>
        config.mGroupInter + config.mCardWidth + (config.mCardInter * (group.mPokeNum - 1));

    /// <summary>The width of the groups side by side with their gaps and the strip's margins.</summary>
    private static float StripWidth(List<GinPokeGroup> groups, sizeConfig config)
    {
        // Summed in double precision, as the library's sum of single-precision numbers is.
        var groupsWidth = 0d;
        foreach (var group in groups)
        {
            groupsWidth += GroupSize(group, config);
        }

        return (2 * config.mMarginOffset) + (float)groupsWidth;
    }

    public static IEnumerator CardMoveCor(Node card, Vector2 dest, float flyTime)
    {
        var start = card.AnchoredPosition;
        for (var elapsed = Time.Delta; elapsed < flyTime; elapsed += Time.Delta)
        {
            // Blended by hand: the vector's own blend is left out of the code compiled ahead, and the first result compiled it.
            var share = elapsed / flyTime;
            card.AnchoredPosition = (start * (1 - share)) + (dest * share);
            yield return null;
        }

        card.AnchoredPosition = dest;
    }

    /// <summary>Lays out the row's hand, and notes when the last card has landed.</summary>
    private void LayCards(float inter)
    {
        mCardsAtRest_ = false;
        SingleAnimation.Get(innerScroll_tr).ShowAni(LayCardsCor(inter));
    }

    private IEnumerator LayCardsCor(float inter)
    {
        var layout = GroupMoveCor(mHand_!, inter);
        while (layout.MoveNext())
        {
            yield return layout.Current;
        }

        // The last card takes off as the layout ends.
        if (inter > 0)
        {
            yield return Wait.Seconds(CardFlySeconds);
        }

        mCardsAtRest_ = true;
    }

    /// <summary>How long a card of this row takes to fly to its place.</summary>
    protected virtual float CardFlySeconds => RowSizes.FlySeconds;

    /// <param name="inter">The seconds from one card's flight to the next; 0 lays them all down at once.</param>
    public virtual IEnumerator GroupMoveCor(GinPokeGroups groups, float inter) => LayOutCards(groups, inter, RowSizes);

    /// <summary>Draws the frame behind the group that starts at <paramref name="card_pos"/>.</summary>
    public virtual void SetGroupOuterColor(GinPokeGroup ginPokeGroup, sizeConfig config, float card_pos)
    {
        var size = GroupSize(ginPokeGroup, config);
        var frame = outer_img.Node.Clone(Content_tr);
        frame.MakeFirstSibling();
        frame.ResetPose();
        frame.Size = new(size - FrameGap, config.mCardHeight + FrameMargin);
        frame.LocalPosition = new(card_pos + (size / 2), config.CentreY, 0);
        frame.Require<Image>().Color = ginPokeGroup.GetCircleColor();
        frame.Active = true;
    }

    public Node GetOneCard(GinPokeData card)
    {
        card.mJoker = mJoker_;
        var node = GinPokeMono.CreateCard(card).Node;
        node.SetParent(Content_tr, keepWorldPose: false);
        node.AnchorAt(Vector2.UnitY);
        node.ResetPose();
        return node;
    }

    /// <summary>Makes the strip as long as the groups need, and scrolls it back to its start.</summary>
    public void SetItemScrollContentSize(List<GinPokeGroup> groups, sizeConfig config)
    {
        Content_tr.Width = StripWidth(groups, config);
        Content_tr.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Draws the cards of each group closer together where that lets every group fit in <paramref name="width"/>.</summary>
    public static sizeConfig FitTo(float width, List<GinPokeGroup> groups, sizeConfig config)
    {
        var cards = 0;
        foreach (var group in groups)
        {
            cards += group.mPokeNum;
        }

        var natural = StripWidth(groups, config);
        if (natural <= width || cards <= groups.Count)
        {
            return config;
        }

        var fixedPart = (2 * config.mMarginOffset) + (groups.Count * (config.mGroupInter + config.mCardWidth));
        var inter = (width - fixedPart) / (cards - groups.Count);
        return config with { mCardInter = Math.Max(TightestCardInter, inter) };
    }

    protected IEnumerator LayOutCards(GinPokeGroups hand, float inter, sizeConfig config)
    {
        var groups = DealWithDeadwoodGroup(hand.GetSortGroups());
        config = FitTo(innerScroll_tr.Width, groups, config);
        SetItemScrollContentSize(groups, config);
        yield return null;

        var start = config.mMarginOffset;
        foreach (var group in groups.Where(group => group.mPokeNum > 0))
        {
            var place = new Vector2(start + ((config.mCardWidth + config.mGroupInter) / 2), config.CentreY);
            foreach (var data in group.mPokes)
            {
                var card = GetOneCard(data);
                if (mCardScale < 0)
                {
                    mCardScale = MeasuredCardWidth / card.Width;
                }

                card.SetScale(mCardScale * config.mCardWidth / MeasuredCardWidth);
                card.AnchoredPosition = place with { Y = place.Y - FlyDistance };
                SingleAnimation.Get(card).ShowAni(CardMoveCor(card, place, inter > 0 ? config.FlySeconds : 0));
                place.X += config.mCardInter;
                if (inter > 0)
                {
                    yield return Wait.Seconds(inter);
                }
            }

            SetGroupOuterColor(group, config, start);
            start += GroupSize(group, config);
        }
    }

    /// <param name="mCardInter">From one card of a group to the next.</param>
    /// <param name="CentreY">The height of the cards' middles, from the top of the strip.</param>
    public readonly record struct sizeConfig(
        float mMarginOffset, float mCardWidth, float mCardInter, float mGroupInter, float mCardHeight, float CentreY, float FlySeconds);
}
