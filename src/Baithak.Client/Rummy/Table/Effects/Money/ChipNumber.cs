namespace poke;

/// <summary>The label of a pile of coins or chips on the felt. It keeps just below its pile, however pile and cameras move.</summary>
public sealed class ChipNumber : Component
{
    private const float GrowTime = 0.3f;

    private static readonly Vector3 LabelOffset = new(0, -0.2f, 0);

    private Camera? mCam_;

    public Label mText_ { get; private set; } = null!;

    /// <summary>The pile, whose children are the single coins.</summary>
    public Node mChip { get; private set; } = null!;

    /// <summary>Shows or hides the pile together with its label.</summary>
    public bool mEnable
    {
        set
        {
            mChip.SetScale(value ? 1 : 0);
            EnableNumber(value);
        }
    }

    /// <summary>The amount on the label: coins, or thousandths at a gem table.</summary>
    public int mNum { set => mText_.Text = TableCurrency.Figure(value); }

    /// <summary>Ties a pile to a label. Both start hidden.</summary>
    public static ChipNumber CreateChipNumber(Node pile, Node label)
    {
        pile.Active = label.Active = true;
        var number = label.Add<ChipNumber>();
        number.CreateNumber(pile);
        number.mEnable = false;
        return number;
    }

    public void CreateNumber(Node pile) => (mChip, mCam_, mText_) = (pile, UIManager.Instance.UiCamera, Node.GetInChildren<Label>()!);

    /// <summary>Shows or hides the label alone.</summary>
    public void EnableNumber(bool enable) => Node.SetScale(enable ? 1 : 0);

    public void ShowEffect() => SingleAnimation.Get(mChip).ShowAni(GetShowSeq());

    /// <summary>Flattens the pile now; the sequence lets it spring up and then shows the label.</summary>
    public Sequence GetShowSeq()
    {
        mChip.LocalScale = new(1, 0, 1);
        return Tween.Sequence()
            .Append(mChip.TweenScaleY(1, GrowTime).WithEase(Ease.OutBounce))
            .AppendCallback(ShowAniDown);
    }

    /// <summary>Shows pile and label at once.</summary>
    public void ShowAniDown() => mEnable = true;

    public void DestroyChip()
    {
        mChip.Destroy();
        Node.Destroy();
    }

    // Late, so that the label is not a frame behind a pile or a camera that a tween moves.
    protected override void OnLateUpdate()
    {
        if (mChip.IsAlive() && mCam_.IsAlive())
        {
            var seenAt = mCam_.WorldToScreen(mChip.Position + LabelOffset);
            Node.Position = mCam_.ScreenToWorld(seenAt with { Z = SceneUIInfoMgr.Instance.mUIDis });
        }
    }
}
