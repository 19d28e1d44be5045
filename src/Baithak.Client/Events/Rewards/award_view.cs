/*
 * Shows one reward pop-up, filled from a static record. Open stores the record in mData and asks
 * the UI manager for the view; OnCreate reads it, fills the texts, picks the coin or gem art and
 * starts the entrance. The record must be in place before the view is created. Both the collect
 * button and the mask just close the pop-up, and nothing here is sent to the server.
 */
namespace poke;

/// <summary>Announces a reward that the server has already granted. Several may be open at once, each with its own record.</summary>
public sealed class award_view : UIBase
{
    [Bind] public Node mask_tr = null!;
    [Bind] public Node effectBg_tr = null!;
    [Bind] public Image starEffect_img = null!;
    [Bind] public Node stars_tr = null!;
    [Bind] public Node word_tr = null!;
    [Bind] public Label describe_txt = null!;
    [Bind] public Node btnCollect_tr = null!;
    [Bind] public Label coin_txt = null!;
    [Bind] public Node coinIcon_tr = null!;
    [Bind] public Node gemIcon_tr = null!;
    [Bind] public Node coinPile_tr = null!;
    [Bind] public Node gemPile_tr = null!;

    public enum eRewardType
    {
        Gold,
        Gem,
    }

    /// <summary>What the next pop-up to open will show.</summary>
    public static innerD mData { get; set; }

    public static void Open(eRewardType type, string description, string amount)
    {
        mData = new innerD(type, description, amount);
        UIManager.Instance.OpenView(nameof(award_view));
    }

    public override bool IsFullScreenView() => false;

    public override ViewType GetViewType() => ViewType.Notice;

    public override void OnCreate()
    {
        base.OnCreate();
        // If mData was never set it is the struct's default: null texts, shown as empty, and type
        // 0, which is Gold.
        var reward = mData;
        describe_txt.Text = reward.mDescribe ?? "";
        coin_txt.Text = reward.mCoinTex ?? "";
        coinIcon_tr.Active = coinPile_tr.Active = reward.mType == eRewardType.Gold;
        gemIcon_tr.Active = gemPile_tr.Active = reward.mType != eRewardType.Gold;
        ButtonWarp.Get(btnCollect_tr).SetClickFunc(CloseSelf);
        ButtonWarp.Get(mask_tr).SetClickFunc(CloseSelf);
        PlayEntrance();
    }

    /// <summary>
    /// The scale drops to 0 at once, not when the tween starts, so the node stays unseen through
    /// its delay.
    /// </summary>
    private static void Grow(Node node, float delay)
    {
        node.SetScale(0);
        node.TweenScale(1, 0.3f).WithEase(Ease.OutBack).WithDelay(delay);
    }

    private void PlayEntrance()
    {
        effectBg_tr.TweenTurnBy(new Vector3(0, 0, 180), 3).WithEase(Ease.Linear).Loop();
        starEffect_img.TweenAlpha(1, 0.5f);
        Grow(word_tr, delay: 0.2f);
        Grow(describe_txt.Node, delay: 0.4f);
        Grow(stars_tr, delay: 0.5f);

        // The fade starts at 0.8 s, just as the last Grow ends (0.5 s delay plus 0.3 s), so the
        // button comes in after the rest.
        var button = btnCollect_tr.GetOrAdd<Group>();
        button.Alpha = 0;
        button.TweenAlpha(1, 0.5f).WithDelay(0.8f);
    }

    /// <summary>The texts are localised and formatted by whoever fills the record.</summary>
    public record struct innerD(eRewardType mType, string? mDescribe, string? mCoinTex);
}
