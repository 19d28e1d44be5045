using System.Text;

namespace poke;

/// <summary>
/// Holds the store that in-app purchases go through, and the prices that the catalogues give until a store names its own.
/// </summary>
public sealed class PurchaseMgr : Singleton<PurchaseMgr>
{
    /// <summary>Follows every product id in the joined lists, the last one too.</summary>
    public const string SPLIT = "X-X";

    private readonly Dictionary<string, string> mDefaultPrice_ = new(20);
    private StringBuilder? goodsContent_;
    private StringBuilder? goodsContentUper_;

    private PurchaseMgr()
    {
    }

    /// <summary>None until something installs one.</summary>
    public IStore? mCurrentStore { get; set; }

    /// <summary>Product id to the price text of the catalogue, built on first use and kept.</summary>
    public Dictionary<string, string> mDefaultPrice
    {
        get
        {
            if (goodsContent_ is null)
            {
                InitGoodsInfo();
            }

            return mDefaultPrice_;
        }
    }

    public static string? UpperFirstLetter(string? text) =>
        string.IsNullOrEmpty(text) ? text : char.ToUpperInvariant(text[0]) + text[1..];

    public void SetCurrentPurchase(IStore? store) => mCurrentStore = store;

    public void SetCurrentPurchase() => mCurrentStore?.Init();

    /// <summary>Every product id followed by <see cref="SPLIT"/>, for a store that takes them as one text.</summary>
    public string GetGoodsContent(bool firstUpper)
    {
        if (goodsContent_ is not { Length: > 0 })
        {
            InitGoodsInfo();
        }

        return (firstUpper ? goodsContentUper_ : goodsContent_)!.ToString();
    }

    public void InitGoodsInfo()
    {
        mDefaultPrice_.Clear();
        goodsContent_ ??= new StringBuilder();
        goodsContentUper_ ??= new StringBuilder();
        foreach (var table in (ReadOnlySpan<lua_table_interface>)[XLuaMgr.Instance.buy_gold, XLuaMgr.Instance.buying_diamonds])
        {
            foreach (var key in table.GetKeys())
            {
                var tier = table.GetStr(key, "purchase_tiers");
                mDefaultPrice_[tier] = table.GetStr(key, "price_default");
                goodsContent_.Append(tier).Append(SPLIT);
                goodsContentUper_.Append(UpperFirstLetter(tier)).Append(SPLIT);
            }
        }
    }
}
