namespace poke;

/// <summary>Where a bar stands in the row. A lone bar counts as the last.</summary>
public enum eGroupPosType
{
    First,
    Middle,
    Last,
}

/// <summary>A bar under some neighbouring cards of the hand, which says by colour and word what meld they make.</summary>
public sealed class CardGroupBar
{
    private const float BarY = -25;
    private const float BarHeight = 50;
    private const float BarAlpha = 179 / 255f;

    // The colours of the meld dots: pure, other runs, sets, and sindoor for cards that make nothing.
    private static readonly Color Pure = new(0, 220 / 255f, 26 / 255f, BarAlpha);
    private static readonly Color Run = new(1, 212 / 255f, 0, BarAlpha);
    private static readonly Color Set = new(0, 176 / 255f, 1, BarAlpha);
    private static readonly Color Loose = new(200 / 255f, 30 / 255f, 53 / 255f, BarAlpha);

    private readonly CardOperatorManager _fan = CardOperatorManager.Instance;
    private readonly CardGroupManager _row;
    private readonly List<GinPokeData> cardsDataList;
    private readonly Node _barGroup;
    private readonly Image _barImage;
    private readonly Label _barTxt;
    private readonly float _cardWidth;
    private readonly float _cardInterval;
    private float _groupBeginPosX;
    private float _groupEndPosX;
    private float _groupBeginDegree;
    private float _groupEndDegree;

    internal CardGroupBar(CardGroupManager row, Node? parent, IEnumerable<GinPokeData> cards)
    {
        _row = row;
        cardsDataList = [.. cards];
        _barGroup = AssetManager.Instantiate("Assets/client_res/prefab/ui/cardgroup_bar.prefab", parent);
        _barImage = _barGroup.Require<Image>();
        _barTxt = _barGroup.Require<Label>("TextContent");
        _cardWidth = ObjectOf(cardsDataList[0]).Width;
        _cardInterval = _fan.IntervalDistance;
        RefreshShow();
    }

    public eGroupPosType GroupPosType { get; set; }

    /// <summary>The bar's left edge.</summary>
    public float GroupPosX { get; private set; }

    public float GroupWidth { get; private set; }

    /// <summary>The cards make a meld, or are all jokers.</summary>
    public bool IsOk { get; private set; }

    public int Count => cardsDataList.Count;

    public IReadOnlyList<GinPokeData> GetCardsDataList() => cardsDataList;

    public bool Holds(GinPokeData card) => cardsDataList.Contains(card);

    /// <returns>False when the bar has the card already.</returns>
    public bool AddMember(GinPokeData card)
    {
        if (Holds(card))
        {
            return false;
        }

        cardsDataList.Add(card);
        RefreshShow();
        return true;
    }

    /// <returns>False when the bar does not have the card.</returns>
    public bool RemoveMember(GinPokeData card)
    {
        if (!cardsDataList.Remove(card))
        {
            return false;
        }

        RefreshShow();
        return true;
    }

    /// <summary>Claims as many slots as the bar has cards, from an angle key on.</summary>
    /// <returns>The key at which the next bar begins.</returns>
    public float ResetRangeRadians(float begin)
    {
        _groupBeginDegree = begin;
        return _groupEndDegree = begin - (Count * _fan.CardIntervalDegree);
    }

    /// <summary>The same for a straight row, from an x on.</summary>
    public float ResetRange(float begin)
    {
        _groupBeginPosX = begin;
        _groupEndPosX = begin + (Count * _cardInterval) + (GroupPosType == eGroupPosType.Last ? _cardWidth - _cardInterval : 0);
        return begin + (Count * _fan.IntervalDistance);
    }

    /// <summary>Whether the card is over this bar's part of the fan.</summary>
    public bool IsRangeOfGroupRadians(CardOperator? card)
    {
        if (card is null)
        {
            return false;
        }

        // A range begins at the middle of its first slot, so half a step puts the border between two cards.
        var key = FanGeometry.AngleKey(card.mLocalPos) - (_fan.CardIntervalDegree / 2);
        return Covers(pastBegin: key < _groupBeginDegree, beforeEnd: key >= _groupEndDegree);
    }

    /// <summary>Whether the card is over this bar's part of a straight row.</summary>
    public bool IsRangeOfGroup(CardOperator? card) =>
        card is { CurLocalPosX: var x } && Covers(pastBegin: x > _groupBeginPosX, beforeEnd: x <= _groupEndPosX);

    /// <summary>Takes the card in if it is over this bar.</summary>
    public void DragEndWhenInvailAera(CardOperator? card)
    {
        if (card is not null && IsRangeOfGroupRadians(card) && AddMember(card.Data))
        {
            CardGroupManager.AnnounceChange();
        }
    }

    internal void Destroy() => _barGroup.Destroy();

    /// <summary>Gives up a dragged card that has left this bar.</summary>
    internal void FirstPass(CardOperator? dragged)
    {
        if (dragged is not null && !IsRangeOfGroupRadians(dragged) && RemoveMember(dragged.Data) && _row.IsChooseCardOutOfGroup)
        {
            CardGroupManager.AnnounceChange();
        }
    }

    /// <summary>Takes in a dragged card that has come over this bar, and fits the bar to its cards.</summary>
    internal void SecondPass(CardOperator? dragged)
    {
        DragEndWhenInvailAera(dragged);
        Measure(dragged?.SelfObject, settled: dragged is null || _row.IsChooseCardOutOfGroup);
        _barGroup.LocalPosition = new(GroupPosX, BarY, 0);
        _barGroup.Size = new(GroupWidth, BarHeight);
    }

    private static Node ObjectOf(GinPokeData card) => GinPokeMono.GetSingleCard(card).Node;

    private static float LeftEdge(Node card) => card.AnchoredPosition.X - (card.Width * card.LocalScale.X / 2);

    private static float RightEdge(Node card) => card.AnchoredPosition.X + (card.Width * card.LocalScale.X / 2);

    private static Node? Sibling(Node card, int offset) =>
        card.Parent is { } parent && card.SiblingIndex + offset is var index and >= 0 && index < parent.ChildCount
            ? parent.GetChild(index)
            : null;

    private bool Covers(bool pastBegin, bool beforeEnd) =>
        !_row.IsChooseCardOutOfGroup
        && (_row.GetGroupsCount() == 1
            || ((pastBegin || GroupPosType == eGroupPosType.First) && (beforeEnd || GroupPosType == eGroupPosType.Last)));

    private void Measure(Node? dragged, bool settled)
    {
        if (Count == 0)
        {
            (GroupPosX, GroupWidth) = (settled ? _groupBeginPosX : GroupPosX, 0);
            return;
        }

        if (settled)
        {
            cardsDataList.Sort(static (a, b) => ObjectOf(a).SiblingIndex - ObjectOf(b).SiblingIndex);
        }

        var lowest = ObjectOf(cardsDataList[0]);
        var (highest, left, right) = (lowest, float.MaxValue, float.MinValue);
        foreach (var data in cardsDataList)
        {
            var card = ObjectOf(data);
            (left, right) = (MathF.Min(left, LeftEdge(card)), MathF.Max(right, RightEdge(card)));
            lowest = card.SiblingIndex < lowest.SiblingIndex ? card : lowest;
            highest = card.SiblingIndex > highest.SiblingIndex ? card : highest;
        }

        var after = Sibling(highest, 1);
        if (settled)
        {
            left = LeftEdge(lowest);
            after = after == dragged ? Sibling(highest, 2) : after;
        }
        else if (Sibling(lowest, -1) is { } before)
        {
            left = MathF.Max(left, RightEdge(before));
        }

        right = after is null ? right : MathF.Min(right, LeftEdge(after));
        (GroupPosX, GroupWidth) = (left, MathF.Max(right - left, 0));
    }

    private void RefreshShow()
    {
        var group = Count == 0 ? null : new GinPokeGroup(cardsDataList);
        IsOk = group?.isValid() == true;
        var (color, key) = group switch
        {
            not null when group.isRun() => group.isPure() ? (Pure, "HAND_BAR_PURE") : (Run, "HAND_BAR_IMPURE"),
            not null when group.isSet() => (Set, "HAND_BAR_SET"),
            not null when group.isJoker() => (Pure, "HAND_BAR_JOKERS"),
            _ => (Loose, "HAND_BAR_LOOSE"),
        };
        (_barImage.Color, _barTxt.Text) = (color, Localization.GetStr(key));
    }
}
