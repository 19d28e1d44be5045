/*
 * Shows four offers of private-table time over a running table, in a sheet that slides in from an
 * offset and back out to it. Open builds the sheet under the top layer and fills its rows from
 * RoomTimeOffers; Tap compares the price with the player's chips and leads either to a
 * confirmation or to the chip store. Close gives up the node at once but destroys it only when the
 * slide has ended. The single instance and its gameObject are the state that decides whether the
 * sheet counts as open.
 */
using System.Globalization;

namespace poke;

/// <summary>The overlay that sells private-table time at a table. A tap on an offer puts it away, whatever comes next.</summary>
public sealed class innerPrivatePurchase_view
{
    public const float orgPosY = 300;
    public const float animationTime = 0.5f;
    private const string ResPath = "Assets/client_res/prefab/ui/innerPrivatePurchase_view.prefab";

    private static innerPrivatePurchase_view? _instance;

    [Bind("buygems_bluebar/constNode/btnClose_tr")] public Node btnClose_tr = null!;
    [Bind("buygems_bluebar/constNode/title_tr")] public Node title_tr = null!;
    [Bind("buygems_bluebar/contentsNode")] public Node contents_tr = null!;
    [Bind] public Node mask_tr = null!;

    private readonly List<Node> mItemList = [];

    private innerPrivatePurchase_view()
    {
    }

    public static innerPrivatePurchase_view Instance => _instance ??= new innerPrivatePurchase_view();

    /// <summary>
    /// Reads the field and not Instance, so that asking creates nothing. It turns false as soon as
    /// Close begins, while the sheet is still sliding out.
    /// </summary>
    public static bool IsOpen => _instance?.gameObject is { IsDestroyed: false };

    public Node? gameObject { get; private set; }

    public IReadOnlyList<Node> Rows => mItemList;

    public void Open()
    {
        if (gameObject is { IsDestroyed: false })
        {
            return;
        }

        // Until the slide-out ends, Instance still returns the same object, whose list holds the
        // rows of the previous sheet.
        mItemList.Clear();

        var layer = (top_view)UIManager.Instance.GetTopView()!;
        var parent = layer.Node.Find(nameof(innerPrivatePurchase_view)) ?? layer.GetNewChildRoot(nameof(innerPrivatePurchase_view));
        parent.MakeLastSibling();
        var overlay = gameObject = AssetManager.Instantiate(ResPath, parent);
        overlay.Bind(this);
        overlay.LocalRotation = Quaternion.Identity;
        overlay.LocalScale = Vector3.One;
        overlay.Stretch();
        overlay.AnchoredPosition = new Vector2(0, orgPosY);
        EventListener.get(btnClose_tr)!.onClick = (_, _) => Close();
        EventListener.get(mask_tr)!.onClick = (_, _) => Close();
        layer.TakeBackKey(overlay, Close);
        for (var row = 0; row < RoomTimeOffers.Count; row++)
        {
            // The texts go by the child's position, but Tap goes by the ending of its name. The
            // first child must therefore end in "_0" and the fourth in "_3", or a row would sell
            // another offer than it shows.
            var item = contents_tr.GetChild(row);
            var key = row + RoomTimeOffers.FirstKey;
            ButtonWarp.Get(item).SetClickFunc(() => Tap(item));
            item.Require("image/num").Require<Label>().Text = NumberShow.GetShowNumber(RoomTimeOffers.Price(key));
            item.Require("title").Require<Label>().Text = RoomTimeOffers.Title(key);
            mItemList.Add(item);
        }

        overlay.TweenAnchoredY(0, animationTime).WithEase(Ease.OutBack);
    }

    /// <summary>Slides the overlay out and then destroys it; the next use builds a new one.</summary>
    public void Close()
    {
        if (gameObject is not { } overlay)
        {
            return;
        }

        AudioMgr.Instance.PlayOneShot(SoundId.Button);
        // A close during the opening slide would otherwise leave two tweens moving the same
        // height.
        overlay.KillTweens();
        overlay.TweenAnchoredY(orgPosY, animationTime).OnComplete(() =>
        {
            overlay.Active = false;
            overlay.Destroy();
            if (_instance == this)
            {
                _instance = null;
            }
        });
        // Cleared without waiting for the slide, so a second Close returns early. The callback
        // works on its local overlay for the same reason.
        gameObject = null;
    }

    private void Tap(Node row)
    {
        var offer = RoomTimeOffers.OfferOf(row);
        var key = RoomTimeOffers.KeyOf(offer);
        var price = RoomTimeOffers.Price(key);
        // Chips equal to the price are enough: with a price of 5000, 5000 chips reach the
        // confirmation and 4999 get the box that leads to the store.
        if (GameLobby.Instance.Player.gold < price)
        {
            UIManager.OpenKeyBox("TIPS_LACK_GOLD_1", "TIPS_LACK_GOLD_4", "SHARED_16",
                () => innerStore_view.Instance.Open(innerStore_view.InnerShopType.Gold));
        }
        else
        {
            RoomTimeOffers.Confirm(
                offer, price.ToString(CultureInfo.InvariantCulture), RoomTimeOffers.Days(key).ToString(CultureInfo.InvariantCulture));
        }

        Close();
    }
}
