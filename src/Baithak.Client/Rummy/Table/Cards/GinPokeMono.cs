namespace poke;

/// <summary>A card on screen. While a card is on the table, all that show it share one object, which travels between them.</summary>
[BindsTo("ui/card")]
public sealed class GinPokeMono : Component
{
    public const int CARDWIDTH = 113;
    public const int CARDHEIGHT = 163;

    private const string PortraitFolder = "Assets/client_res/ui_atlas/cards/portraits/";
    private const float BlinkTime = 0.3f;

    [Bind("Card")] private Image mPoke_ = null!;
    [Bind("portrait")] private Image _portrait = null!;
    [Bind("joker")] private Node mJokerHead_ = null!;
    [Bind("topColor")] private Image mTopColor_ = null!;
    [Bind("circle")] private Image mCircleColor_ = null!;

    private Tween? mTween_;
    private Color mSavedGroupCol_ = Color.White;

    public GinPokeData mData { get; private set; }

    /// <summary>The card's code.</summary>
    public int value => mData.mValue;

    public Node mRectTranseform => Node;

    private bool IsWild => mData is { mIsJoker: true, mIsPureJoker: false };

    /// <summary>The object of a card: the one on the table as it is, or else a fresh one at its parent's origin.</summary>
    /// <param name="parent">Where it belongs from now on; null leaves it where it is.</param>
    public static GinPokeMono GetSingleCard(GinPokeData data, Node? parent = null)
    {
        var known = IsContainCard(data);
        var cards = GinPokeMonoUtil.Instance.mCards;
        var card = known ? cards[data.mValue] : GinPokeCache.Instance.GetFromCache(data);
        if (parent is not null)
        {
            card.Node.SetParent(parent);
        }

        if (!known)
        {
            cards[data.mValue] = card;
            card.SetPosScaleRotateOri();
        }

        return card;
    }

    public static bool IsContainCard(GinPokeData data) => GinPokeMonoUtil.Instance.mCards.GetValueOrDefault(data.mValue).IsAlive();

    /// <summary>A new object without a parent, which is neither registered nor pooled.</summary>
    public static GinPokeMono CreateCard(GinPokeData data)
    {
        var card = AssetManager.Instantiate(PrefabPreLoad.CardPath).Add<GinPokeMono>();
        card.SetData(data);
        return card;
    }

    /// <summary>Shows a card, with the star if it is of the wild rank.</summary>
    public void SetData(GinPokeData data)
    {
        mData = data;
        mPoke_.Picture = GinPokeData.GetPokerSprite(data.mSuit, data.mRank);
        if (mPoke_.Picture is null)
        {
            CustomDebug.LogError($"传入的卡牌找不到sprite{data.mSuit}:{data.mRank}:{data.mValue}");
        }

        mJokerHead_.SetScale(IsWild ? 1 : 0);
        var face = mPoke_.Picture is null ? null : GinPokeData.GetPokerPath(data.mSuit, data.mRank);
        _portrait.Picture = face is null ? null : AssetManager.Load<Picture>(PortraitFolder + Path.GetFileName(face));
        SetGroupColor(mSavedGroupCol_);
    }

    /// <summary>Shows a card of a game that has no wild rank.</summary>
    public void SetPureData(GinPokeData data)
    {
        SetData(data);
        mJokerHead_.SetScale(0);
    }

    /// <summary>Shows or hides the star of a wild card; any other card is left alone.</summary>
    public void EnableJoker(bool enable)
    {
        if (IsWild)
        {
            mJokerHead_.SetScale(enable ? 1 : 0);
        }
    }

    /// <summary>Tints the face, which stays opaque. A portrait keeps its colours, unless the card is being greyed.</summary>
    public void SetGroupColor(Color color)
    {
        mPoke_.Color = mSavedGroupCol_ = color.WithAlpha(1);
        _portrait.Node.Active = _portrait.Picture is not null && (color.R != color.G || color.G != color.B);
    }

    public void SetCircleColor(Color color) => mCircleColor_.Color = color;

    /// <summary>Takes away every mark of a group.</summary>
    public void SetTranseColor()
    {
        SetGroupColor(GinPokeGroups.mTranseColor);
        mCircleColor_.Color = mTopColor_.Color = GinPokeGroups.mTranseColor;
    }

    public void SetBackGray() => SetGroupColor(GinPokeGroups.mGray);

    public void ShowBlink(bool show)
    {
        mTween_?.Kill();
        mTween_ = null;
        SetGroupColor(mSavedGroupCol_);
        if (show)
        {
            var effects = XLuaMgr.Instance.mViewEffect;
            var tint = effects.GetVector3("throwCardBlinkCol");
            var peak = new Color(tint.X, tint.Y, tint.Z, effects.GetFloat("throwCardBlinkAlpha"));
            mTween_ = mPoke_.TweenColor(peak, BlinkTime).Loop(kind: LoopKind.Yoyo);
        }
    }

    public void SetPosScaleRotateOri() => Node.ResetPose();

    public void SetScaleRotateOri() => (Node.LocalScale, Node.LocalRotation) = (Vector3.One, Quaternion.Identity);

    protected override void OnAwake() => Node.Bind(this);
}
