/*
 * Shows one result of a task wheel spin as a node that grows while it flies to its place. InitData
 * binds the node's parts, picks text or picture by the result's type and starts the flight; when
 * that ends, the item sets IsAnimationFinished and calls dial_view, which waits for both results
 * of the spin. The screen then drives the item through SetItemState, SetCombineItemData and
 * ReleaseData. While the state is Float, OnUpdate writes the position in every frame, so the
 * screen must go back to Normal before it moves the item itself.
 */
namespace poke;

/// <summary>What a spin of the task wheel gave.</summary>
public enum dialRewardItemType
{
    Coins,
    Mul,
    ExtraSpin,
    PrivateTable,
}

public enum dialRewardItemActionType
{
    Normal,
    Float,
}

/// <summary>One result of a spin, and its number: chips, a multiplier, or nothing shown.</summary>
public sealed record diaRewardItemData(dialRewardItemType type, int contNum);

/// <summary>A result of the task wheel: it flies in to its place, tells its screen, and can circle gently on the spot.</summary>
public sealed class diaRewardItem : Component
{
    public const string Template = "Assets/client_res/prefab/ui/dialRewardItem.prefab";

    private const string Atlas = "Assets/client_res/ui_atlas/";
    private const float FlyInSeconds = 1;
    private const float OffsetRadius = 10;
    /// <summary>
    /// Radians per second: a full circle takes 2π / 5, about 1.26 seconds.
    /// </summary>
    private const float FloatSpeed = 5;

    private static readonly Vector3 ItemOrgPos = new(0, 170, 0);
    private static readonly Vector3 ItemTargetSize = new(1.3f, 1.3f, 1);

    private Node onlyTextNode = null!;
    private Label onlyTextcontent = null!;
    private Node IconAndTextNode = null!;
    private Image itemImage = null!;
    private Label content = null!;
    private Image itemBg = null!;
    private Image lightEffect = null!;
    private dial_view? dialView;
    private float _tmpAngle;
    /// <summary>
    /// Centre of the circling, taken from the item's position when Float is set.
    /// </summary>
    private Vector3 orgCenterPos;

    public diaRewardItemData mCurItemData { get; private set; } = new(dialRewardItemType.Coins, 0);

    public dialRewardItemActionType mCurItemActionType { get; private set; }

    public float rotateOffest { get; private set; } = 5;

    public Quaternion mOrgQua { get; private set; } = Quaternion.Identity;

    /// <summary>
    /// Index 0 leans and circles one way, any other index the opposite way; -1 until InitData.
    /// </summary>
    public int itemIndex { get; private set; } = -1;

    public bool IsAnimationFinished { get; private set; }

    public dialRewardItemType GetItemType => mCurItemData.type;

    public int GetContentNums => mCurItemData.contNum;

    /// <summary>The item's label as shown.</summary>
    public string Shown => onlyTextNode.Active ? onlyTextcontent.Text : content.Text;

    public void InitData(diaRewardItemData data, int index, Vector3 initPos, Node parent, dial_view? view)
    {
        // Must come first, as the lines below write to the labels and images that it finds.
        BindCom();
        (dialView, mCurItemData, itemIndex) = (view, data, index);
        // These two serve every type but the default case, chips, which replaces both.
        var (background, glow) = ("activity/luckspin_bonus1", "activity/luckspin_light2");
        var textOnly = data.type is dialRewardItemType.Mul or dialRewardItemType.ExtraSpin;
        onlyTextNode.Active = textOnly;
        IconAndTextNode.Active = !textOnly;
        switch (data.type)
        {
            case dialRewardItemType.Mul:
                onlyTextcontent.Text = "X" + data.contNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
                break;
            case dialRewardItemType.ExtraSpin:
                onlyTextcontent.Text = "ExtraSpin";
                break;
            case dialRewardItemType.PrivateTable:
                content.Text = "";
                SetPicture(itemImage, "levelup/privatetable", native: true);
                break;
            default:
                content.Text = NumberShow.GetShowNumber(data.contNum);
                SetPicture(itemImage, "sevensign/sign_gold7", native: true);
                (background, glow) = ("activity/luckspin_bonus2", "activity/luckspin_light1");
                break;
        }

        rotateOffest = index == 0 ? 5 : -5;
        mOrgQua = Tilt(rotateOffest);
        SetPicture(itemBg, background);
        SetPicture(lightEffect, glow);
        // Parented first, so that the start pose set next is local to the new parent; scale zero
        // lets the item grow as it flies.
        Node.SetParent(parent, keepWorldPose: false);
        (Node.LocalPosition, Node.LocalScale, Node.LocalRotation) = (ItemOrgPos, Vector3.Zero, mOrgQua);
        StartAniamition(initPos);
    }

    public void SetItemState(dialRewardItemActionType type)
    {
        if (type == dialRewardItemActionType.Float)
        {
            // Restores the lean even if the screen has turned the node, as it does with combined
            // chips. The current position becomes the centre, so the item should have arrived
            // before this is called.
            Node.LocalRotation = mOrgQua;
            orgCenterPos = Node.LocalPosition;
            _tmpAngle = 0;
        }
        else
        {
            mOrgQua = Tilt(rotateOffest);
            Node.LocalRotation = mOrgQua;
        }

        mCurItemActionType = type;
    }

    /// <summary>Looks like chips combined with a multiplier; the item's own data is unchanged.</summary>
    public void SetCombineItemData(int number)
    {
        SetPicture(itemBg, "activity/luckspin_bonus3");
        SetPicture(lightEffect, "activity/luckspin_light3");
        // This label sits under IconAndTextNode, which is hidden for Mul and ExtraSpin, so the
        // number can be seen only on an item that shows a picture.
        content.Text = NumberShow.GetShowNumber(number);
    }

    /// <summary>
    /// Destroys the node, so the screen takes the item out of its dialResultDic before it calls
    /// this.
    /// </summary>
    public void ReleaseData() => Node.Destroy();

    protected override void OnUpdate()
    {
        if (mCurItemActionType != dialRewardItemActionType.Float)
        {
            return;
        }

        // Index 0 circles counter-clockwise, the others clockwise. At angle 0 the offset is (10,
        // 0); a frame of 0.02 seconds adds or takes 0.1 radians.
        _tmpAngle += (itemIndex == 0 ? FloatSpeed : -FloatSpeed) * Time.Delta;
        Node.LocalPosition = orgCenterPos + new Vector3(MathF.Cos(_tmpAngle) * OffsetRadius, MathF.Sin(_tmpAngle) * OffsetRadius, 0);
    }

    private static Quaternion Tilt(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180);

    private static void SetPicture(Image image, string path, bool native = false)
    {
        image.Picture = AssetManager.Load<Picture>($"{Atlas}{path}.asset");
        if (native)
        {
            // Comes after the picture is set, because the native size is that of the picture.
            image.SetNativeSize();
        }
    }

    private void BindCom()
    {
        onlyTextNode = Node.Require("ItemNode/itemBg/onlyText");
        onlyTextcontent = Node.Require<Label>("ItemNode/itemBg/onlyText/content");
        IconAndTextNode = Node.Require("ItemNode/itemBg/IconAndText");
        itemImage = Node.Require<Image>("ItemNode/itemBg/IconAndText/pic");
        content = Node.Require<Label>("ItemNode/itemBg/IconAndText/labelDes");
        itemBg = Node.Require<Image>("ItemNode/itemBg");
        lightEffect = Node.Require<Image>("lightEffect");
    }

    private void StartAniamition(Vector3 initPos)
    {
        // Linear easing keeps the endless turn even, with no slowing where one round of 8 seconds
        // meets the next.
        SingleAnimation.Get(lightEffect.Node).ShowAni(lightEffect.Node.TweenTurnBy(new Vector3(0, 0, 360), 8).WithEase(Ease.Linear).Loop());
        Node.TweenLocalPosition(initPos, FlyInSeconds);
        // Only this tween reports the end; the move lasts the same FlyInSeconds.
        Node.TweenScale(ItemTargetSize, FlyInSeconds).OnComplete(() =>
        {
            // Set before the call, since CheckResultItemState returns early while either item of
            // the pair is unfinished; the later of the two thus resolves the spin. Without a view
            // nothing is told.
            IsAnimationFinished = true;
            dialView?.CheckResultItemState();
        });
    }
}
