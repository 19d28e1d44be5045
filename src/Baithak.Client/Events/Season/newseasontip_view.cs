namespace poke;

/// <summary>Announces a new season. Its words and pictures are the template's; closing, it shrinks into its marker.</summary>
public sealed class newseasontip_view : UIBase
{
    private const float CloseTime = 0.5f;

    [Bind] public Node maskBg_tr = null!;
    [Bind] public Node headPos_tr = null!;
    [Bind] public Node ViewNode_tr = null!;
    [Bind("ViewNode_tr/constNode/title_txt")] public Label title_txt = null!;
    [Bind("ViewNode_tr/detailNode/btnConfirm_tr")] public Node btnConfirm_tr = null!;
    [Bind("ViewNode_tr/btnClose_tr")] public Node btnClose_tr = null!;

    private Tween? _tween;

    public override ViewType GetViewType() => ViewType.Pop;

    public override bool IsFullScreenView() => false;

    public override void OnCreate()
    {
        base.OnCreate();
        foreach (var node in new[] { btnClose_tr, maskBg_tr, btnConfirm_tr })
        {
            EventListener.get(node).onClick = (_, _) => OnClickClose();
        }
    }

    /// <summary>A second tap starts the closing again from where the first had got to.</summary>
    public void OnClickClose()
    {
        _tween?.Kill();
        AudioMgr.Instance.PlayOneShot(SoundId.Button);
        _tween = Tween.Sequence()
            .Insert(0, ViewNode_tr.TweenScale(0, CloseTime).WithEase(Ease.InOutSine))
            .Insert(0, ViewNode_tr.TweenLocalPosition(headPos_tr.LocalPosition, CloseTime).WithEase(Ease.InOutSine))
            .InsertCallback(CloseTime, CloseSelf);
    }
}
