/*
 * Draws one row of the in-game store from the catalogue that its kind selects. Fill binds the
 * row's nodes, then sets picture, reward, cost and bonus badge in one pass. Packages for money
 * start with dots as their price, while an exchange row knows its gem cost at once and colours it
 * by the player's balance at that moment.
 */
using System.Globalization;

namespace poke;

/// <summary>A row of the in-game store: a package of chips or gems, or chips for gems. Its name is "Item_" and its key.</summary>
[BindsTo("ui/buyGoldsItem")]
public sealed class InnerStoreRow : Component
{
    /// <summary>The cost of an exchange that the player's gems do not cover.</summary>
    private static readonly Color ShortColor = new(0xC9 / 255f, 0x45 / 255f, 0x45 / 255f);

    [Bind] public Image icon = null!;
    [Bind("rewardsLabel")] public Label rewardLabel = null!;
    [Bind("*/payLabel")] public Label payLabel = null!;
    [Bind("*/discountLabel")] public Label discountLabel = null!;

    public enum Kind
    {
        Gold,
        Gem,
        Exchange,
    }

    public int mId { get; private set; }

    /// <summary>
    /// The badge is switched through the label's parent, so that whatever else lies under that
    /// parent disappears with the text.
    /// </summary>
    public Node discountNode => discountLabel.Node.Parent!;

    public void Fill(Kind kind, int key, Vector2 picturePosition)
    {
        // Must come first: the bound fields are null until this call has run.
        Node.Bind(this);
        mId = key;
        var lua = XLuaMgr.Instance;
        switch (kind)
        {
            case Kind.Gold:
                SetPicture("sevensign/sign_gold", lua.buy_gold.GetInt(key, "picture_id"));
                // The catalogue's price is not written here; the dots stand until the store's
                // prices arrive.
                payLabel.Text = "...";
                ShowRate(lua.buy_gold.GetInt(key, "extra_gain_rate"));
                var chips = lua.buy_gold.GetInt(key, "actual_acquisition");
                // An actual_acquisition of -1 marks a package without an amount of its own, and
                // the original amount is shown in its place. Any other value, 0 included, is shown
                // as it is.
                rewardLabel.Text = NumberShow.GetShowNumber(chips == -1 ? lua.buy_gold.GetInt(key, "original_price_obtained") : chips);
                break;
            case Kind.Gem:
                SetPicture("store/gems", lua.buying_diamonds.GetInt(key, "picture_id"));
                icon.Node.LocalScale = new Vector3(0.65f);
                // Only gem rows use the given position; the other kinds leave the picture where
                // the prefab has it.
                icon.Node.AnchoredPosition = picturePosition;
                payLabel.Text = "...";
                ShowRate(lua.buying_diamonds.GetInt(key, "extra_gain_rate"));
                var gems = lua.buying_diamonds.GetInt(key, "actual_acquisition");
                rewardLabel.Text = Localization.Format("BUY_L_12", Money.TwoDecimals(gems));
                break;
            default:
                // Each row shows the offer that it buys.
                var table = lua.exchange_gold;
                SetPicture("sevensign/sign_gold", key);
                rewardLabel.Text = NumberShow.GetShowNumber(table.GetInt(key, "show_gold"));
                var cost = table.GetInt(key, "expend_gem");
                payLabel.Text = Money.TwoDecimals(cost);
                // Gems equal to the cost are enough: at a cost of 500, 499 gems give the warning
                // colour and 500 give white.
                payLabel.Color = GameLobby.Instance.Player.gem < cost ? ShortColor : Color.White;
                // This column already holds whole percents, unlike the extra_gain_rate that
                // ShowRate divides by 100.
                var bonus = table.GetInt(key, "extra_gold");
                discountNode.Active = bonus > 0;
                discountLabel.Text = NumberShow.GetShowNumber(bonus) + "%";
                break;
        }
    }

    private void ShowRate(int rate)
    {
        // The rate is in hundredths of a percent and the division drops the rest: 2050 shows as
        // 20%, and 99 becomes 0, which hides the badge.
        var percent = rate / 100;
        discountNode.Active = percent != 0;
        discountLabel.Text = percent.ToString(CultureInfo.InvariantCulture) + "%";
    }

    private void SetPicture(string name, int number)
    {
        // The number is joined straight to the name, so "store/gems" with 3 loads
        // "store/gems3.asset" from the atlas folder.
        icon.Picture = AssetManager.Load<Picture>(
            "Assets/client_res/ui_atlas/" + name + number.ToString(CultureInfo.InvariantCulture) + ".asset");
        // Follows the assignment because the native size is that of the picture now set.
        icon.SetNativeSize();
    }
}
