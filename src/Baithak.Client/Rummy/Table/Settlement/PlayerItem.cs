using System.Globalization;
using gin.game;

namespace poke;

/// <summary>One player's row of a result list.</summary>
[BindsTo("ui/jiesuan_view", "Item_tr")]
public partial class PlayerItem : UIBase
{
    [Bind] private readonly Image red_img = null!;
    [Bind] private readonly Image green_img = null!;
    [Bind] private readonly Image head_img = null!;
    [Bind] private readonly Label name_txt = null!;
    [Bind] private readonly Image res_img = null!;
    [Bind] private readonly Label getCoinNum_txt = null!;
    [Bind("head/getCoinNum_txt/coin")] private readonly Image iconType = null!;
    [Bind] private readonly Image pointback_img = null!;
    [Bind] private readonly Label pointTitle_txt = null!;
    [Bind] private readonly Label coinNum_txt = null!;
    [Bind] private readonly Label pointNum_txt = null!;
    [Bind] private readonly Label all_pointNum_txt = null!;
    [Bind] private readonly Node innerScroll_tr = null!;
    [Bind] private readonly Node Content_tr = null!;
    [Bind] private readonly Image outer_img = null!;

    private PlayerSettle mPlayer_ = null!;
    private int mJoker_ = -1;

    /// <summary>The hand that the strip shows, once the row is filled.</summary>
    private GinPokeGroups? mHand_;

    /// <summary>Whether every card of the strip has come to rest in its place.</summary>
    private bool mCardsAtRest_;

    public static Picture? GetResSprite(PlayerSettle settle) => SignOf(settle).Picture;

    /// <summary>Fills the row. A row is filled once.</summary>
    /// <param name="needAni">The cards fly in one by one.</param>
    /// <param name="joker">The round's wild rank.</param>
    public void SetPlayerData(PlayerSettle data, bool needAni, int joker, PlayMethodType gameType)
    {
        (mPlayer_, mJoker_) = (data, joker);
        name_txt.Text = data.headInfo?.name;
        AvatorSetUtil.SetHead(head_img, data.headInfo);
        StateSign.Show(SignOf(data), res_img);
        getCoinNum_txt.Text = Amount(data.totalMoney);
        iconType.Picture = TableCurrency.Icon;
        pointNum_txt.Text = data.misc.ToString(CultureInfo.InvariantCulture);
        coinNum_txt.Text = (data.gold > 0 ? "+" : "") + Amount(data.gold);
        coinNum_txt.Color = data.gold < 0 ? NumberShowAni.Loss : NumberShowAni.Gain;
        ShowScoring(gameType);
        Node.Require<Image>().Picture = GetBackSprite();

        mHand_ = new GinPokeGroups(data.groups, joker, escape: data.HasLeft);
        LayCards(needAni ? CardGapSeconds : 0);
    }

    /// <summary>
    /// A screen that another one covers is put away, and the cards' flights stop with it, each card where it was. Coming back, the row
    /// lays its cards down again, at once, rather than leave them stepped down out of the strip.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (mHand_ is not null && !mCardsAtRest_)
        {
            foreach (var laid in Content_tr.Children.Where(child => child != outer_img.Node && child.Name != "beginPos_tr").ToList())
            {
                laid.DestroyNow();
            }

            LayCards(0);
        }
    }

    public Picture? GetBackSprite() => AssetManager.Load<Picture>(mPlayer_ switch
    {
        { HasWon: true } => "Assets/client_res/ui_atlas/jiesuan/js_green.asset",
        { IsOwn: true } => "Assets/client_res/ui_atlas/jiesuan/js_red.asset",
        _ => "Assets/client_res/ui_atlas/jiesuan/js_grey.asset",
    });

    protected override void OnAwake() => Node.Bind(this);

    private static StateSign SignOf(PlayerSettle settle) =>
        settle.HasDropped ? StateSign.Drop : settle.HasWon ? StateSign.Winner : StateSign.Lost;

    private static string Amount(int amount) =>
        TableCurrency.MatchedGems ? Money.TwoDecimals(amount) : NumberShow.GetShowNumber(amount);

    private void ShowScoring(PlayMethodType gameType)
    {
        switch (gameType)
        {
            case PlayMethodType.Play_13 or PlayMethodType.Play_13Gem or PlayMethodType.Play_Card131V1 or PlayMethodType.Play_Card131V1Gems:
                ShowScoring(mPlayer_.HasWon ? "JS_UI_04" : "JS_UI_05", lost: mPlayer_.gold < 0, isPool: false);
                break;
            case PlayMethodType.Play_13PRIX:
                ShowScoring(mPlayer_.HasWon ? "JS_UI_18" : "JS_UI_19", lost: mPlayer_.gold < 0, isPool: false);
                break;
            case PlayMethodType.Play_Pool or PlayMethodType.Play_PoolGem:
                // In a pool the amount is penalty points, so more is worse.
                ShowScoring("JS_UI_06", lost: mPlayer_.gold > 0, isPool: true);
                all_pointNum_txt.Text = NumberShow.GetShowNumber((long)PoolPointData.Shared.GetPoint(mPlayer_.id));
                break;
        }
    }

    private void ShowScoring(string titleKey, bool lost, bool isPool)
    {
        pointTitle_txt.Text = Localization.GetStr(titleKey);
        pointback_img.Picture = (lost ? red_img : green_img).Picture;
        coinNum_txt.Node.Active = !isPool;
        all_pointNum_txt.Node.Active = isPool;
    }
}
