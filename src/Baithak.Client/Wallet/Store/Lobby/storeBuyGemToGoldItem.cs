using System.Globalization;
using gin.role;

namespace poke;

/// <summary>An offer of chips for gems. The server decides whether the player has the gems.</summary>
[BindsTo("ui/BuyGemToGoldItem")]
public sealed class storeBuyGemToGoldItem : Component
{
    [Bind("icon")] public Image mIcon = null!;
    [Bind("golds")] public Label goldsNum = null!;
    [Bind("discountNode_tr")] public Node discountNode = null!;
    [Bind("btnBuy")] public Node btnPay = null!;
    [Bind("btnBuy/num")] public Label payLabel = null!;

    private Group _canAlpha = null!;
    private Tween? _tween;

    public int mId { get; private set; }

    private Label discountLabel => discountNode.GetChild(0).Require<Label>();

    public void InitData(Node parent, int key)
    {
        Node.Bind(this);
        Node.SetParent(parent, keepWorldPose: false);
        Node.LocalScale = Vector3.One;
        Node.LocalRotation = Quaternion.Identity;
        mId = key;
        SetDisplay(key);
        _canAlpha = Node.GetOrAdd<Group>();
        _canAlpha.Alpha = 0;
        ButtonWarp.Get(btnPay).SetClickFunc(() =>
            GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_ROLE_GEM_TO_GOLD, new Exchange { index = mId }));
        ShowAnimation(key);
    }

    /// <summary>
    /// The gems spent are a real-money amount, and show with two decimals. The coin pictures keep the template's size, which
    /// leaves them clear of the badge and the button.
    /// </summary>
    public void SetDisplay(int key)
    {
        var table = XLuaMgr.Instance.exchange_gold;
        mIcon.Picture = AssetManager.Load<Picture>(
            "Assets/client_res/ui_atlas/sevensign/sign_gold" + key.ToString(CultureInfo.InvariantCulture) + ".asset");
        var bonus = table.GetInt(key, "extra_gold");
        discountNode.Active = bonus > 0;
        if (bonus > 0)
        {
            discountLabel.Text = NumberShow.GetShowNumber(bonus) + "%";
        }

        goldsNum.Text = NumberShow.GetShowNumber(table.GetInt(key, "show_gold"));
        payLabel.Text = Money.TwoDecimals(table.GetInt(key, "expend_gem"));
    }

    public void ShowAnimation(int index)
    {
        _tween?.Kill();
        _tween = _canAlpha.TweenAlpha(1, 0.2f).WithDelay(index * 0.05f).OwnedBy(Node);
    }

    public void ResetOrgState()
    {
        _tween?.Kill();
        _canAlpha.Alpha = 0;
    }

    public void ReleaseData()
    {
        _tween?.Kill();
        Node.Destroy();
    }
}
