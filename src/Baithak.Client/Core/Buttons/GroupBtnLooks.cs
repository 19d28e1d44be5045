/*
 * Each look repaints an Image, and in one case its label too, when a button gains or loses the
 * selection. GroupBtn takes its clickable node from GetRootOb, and GroupBtns calls the two select
 * methods as the selection moves. The looks hold no selected flag, so nothing is painted until one
 * of those methods is called.
 */
namespace poke;

/// <summary>The selected and unselected looks of a <see cref="GroupBtn"/>.</summary>
public interface IGroupBtnAction
{
    Node GetRootOb();

    void SelectBtn();

    void DisSelectBtn();
}

public sealed class GroupBtn_ChangeBackAlpha(Image mTarget) : IGroupBtnAction
{
    private static readonly Color mSelCol = Color.FromBytes(241, 143, 57).WithAlpha(0.3f);
    /// <summary>
    /// Alpha 0 hides the backing entirely while unselected; selecting tints it at 0.3.
    /// </summary>
    private static readonly Color mDisSelCol = Color.White.WithAlpha(0);

    public Node GetRootOb() => mTarget.Node;

    public void SelectBtn() => mTarget.Color = mSelCol;

    public void DisSelectBtn() => mTarget.Color = mDisSelCol;
}

public class GroupBtn_ChangeSp(Image mTarget_, Picture? mSelSp_, Picture? mDisSelSp_) : IGroupBtnAction
{
    public Node GetRootOb() => mTarget_.Node;

    public virtual void SelectBtn() => mTarget_.Picture = mSelSp_;

    public virtual void DisSelectBtn() => mTarget_.Picture = mDisSelSp_;
}

public sealed class GroupBtn_ChangeSpWithTxt(Label mText_, Image target, Picture? selected, Picture? unselected)
    : GroupBtn_ChangeSp(target, selected, unselected)
{
    private static readonly Color mSelectCol_ = Color.FromBytes(255, 197, 54);
    private static readonly Color mSelectShadowCol_ = Color.FromBytes(0, 0, 0, 128);
    private static readonly Color mDisSelectCol_ = Color.Black;
    private static readonly Color mDisSelectShadowCol_ = Color.FromBytes(199, 140, 94);

    /// <summary>
    /// Read once, before any painting: a label made with shadow alpha 0 gets the default colour in
    /// both states, never a shadow.
    /// </summary>
    private readonly bool _hasShadow = mText_.ShadowColor.A > 0;

    public override void SelectBtn()
    {
        base.SelectBtn();
        Paint(mSelectCol_, mSelectShadowCol_);
    }

    public override void DisSelectBtn()
    {
        base.DisSelectBtn();
        Paint(mDisSelectCol_, mDisSelectShadowCol_);
    }

    private void Paint(Color text, Color shadow) => (mText_.Color, mText_.ShadowColor) = (text, _hasShadow ? shadow : default);
}
