/*
 * Steps call a Begin method when they show and the matching End when they finish, and each Begin
 * calls its own End before starting a loop, so showing a step again does not stack tweens. Pick,
 * click, throw and move have a tween field each but share the one hand, so ending any of them
 * hides it. A group step instead clones the arrow for each card and keeps the clones by card, so
 * that later taps can toggle them. Positions come from PointOn, in the space of the hand's parent.
 */
namespace poke;

// The hands and arrows that point at what the player must touch. Each loop runs until its end, and a new one replaces its kind's last.
public sealed partial class noviceGuide_view
{
    private const string HandNormal = "Assets/client_res/ui_atlas/tutorial/hand1.asset";
    private const string HandPressed = "Assets/client_res/ui_atlas/tutorial/hand2.asset";
    private const float BobHeight = 50;
    private const float Half = 0.5f;
    private const float GroupArrowScale = 0.8f;

    /// <summary>
    /// Filled when a group step begins and left alone by GroupCardAnimationEnd, so a tap can still
    /// find its arrow after the bobbing stops.
    /// </summary>
    private readonly Dictionary<Node, Node> _groupCardArrowDic = [];
    private readonly List<Tween> _groupCardTweens = [];
    private Tween? _pickLoop;
    private Tween? _clickLoop;
    private Tween? _throwLoop;
    private Tween? _moveLoop;

    public Tween? pickCardTween => _pickLoop;

    public Tween? normalClickTween => _clickLoop;

    public Tween? pokeCardTween => _throwLoop;

    public Tween? moveCardTween => _moveLoop;

    private Node Overlay => finger_tr.Node.Parent!;

    private Group FingerGroup => finger_tr.Node.GetOrAdd<Group>();

    /// <summary>A point of a target's rectangle, from (0, 0) at its bottom left to (1, 1) at its top right, in overlay space.</summary>
    public Vector3 PointOn(Node target, float x, float y)
    {
        // For example, (0.5, 1) is the middle of the top edge and (0, 1) the top left corner.
        var screen = target.LocalToScreen(target.Rect.At(new Vector2(x, y)));
        // A screen point that does not convert falls back to the overlay's origin.
        return Overlay.ScreenToLocal(screen) is { } local ? new Vector3(local, 0) : Vector3.Zero;
    }

    public void PickCardAnimationBegin(Node target)
    {
        PickCardAnimationEnd();
        ShowFinger(PointOn(target, Half, 1));
        _pickLoop = Tapping();
    }

    public void PickCardAnimationEnd() => EndFinger(ref _pickLoop);

    public void NormalClickAnimationBegin(Node target, bool isFinger, Vector2 offset)
    {
        NormalClickAnimationEnd();
        var top = PointOn(target, Half, 1);
        if (isFinger)
        {
            ShowFinger(top + new Vector3(offset, 0));
            _clickLoop = Tapping();
            return;
        }

        arrow_tr.LocalPosition = top;
        arrow_tr.Active = true;
        _clickLoop = Bob(arrow_tr, top.Y);
    }

    public void NormalClickAnimationEnd()
    {
        // The step may have used the hand or the arrow, and nothing here records which, so both
        // are hidden.
        EndFinger(ref _clickLoop);
        arrow_tr.Active = false;
    }

    /// <summary>The hand slides from the card, wherever it is, to the table's centre as it was when the step showed.</summary>
    public void PokeCardAnimationBegin(Node card)
    {
        PokeCardAnimationEnd();
        finger_tr.Picture = AssetManager.Load<Picture>(HandNormal);
        var table = game_view.mIns?.Table_tr;
        // Worked out once, so later rounds slide to the same point; with no table it is the
        // overlay's origin.
        var end = table is null ? Vector3.Zero : PointOn(table, Half, Half);
        _throwLoop = Sliding(card, () => end, slideSeconds: 1.5f, period: 2.5f);
    }

    public void PokeCardAnimationEnd() => EndFinger(ref _throwLoop);

    public void MoveCardAnimationBegin(Node card, Node destination)
    {
        MoveCardAnimationEnd();
        finger_tr.Picture = AssetManager.Load<Picture>(HandNormal);
        // The end is a function, so each round looks up the destination again and follows a card
        // that has shifted in the hand.
        _moveLoop = Sliding(card, () => PointOn(destination, 0, 1), slideSeconds: 1, period: 2);
    }

    public void MoveCardAnimationEnd() => EndFinger(ref _moveLoop);

    public void GroupCardAnimationBegin(List<Node> cards)
    {
        _groupCardArrowDic.Clear();
        GroupCardAnimationEnd();
        foreach (var card in cards)
        {
            var arrow = arrow_tr.Clone(arrow_tr.Parent);
            var at = PointOn(card, 0, 1);
            (arrow.LocalScale, arrow.LocalRotation, arrow.LocalPosition, arrow.Active) =
                (new Vector3(GroupArrowScale), Quaternion.Identity, at, true);
            _groupCardArrowDic[card] = arrow;
            _groupCardTweens.Add(Bob(arrow, at.Y));
        }
    }

    /// <summary>Stops the arrows bobbing; they stay where they are.</summary>
    public void GroupCardAnimationEnd()
    {
        _groupCardTweens.ForEach(tween => tween.Kill());
        _groupCardTweens.Clear();
    }

    /// <summary>A tap on a card of the group step hides its arrow, and the next shows it again.</summary>
    public void RefreshTutorialArrowWhenGroupCard(Node card)
    {
        if (!_groupCardArrowDic.TryGetValue(card, out var arrow))
        {
            CustomDebug.LogError("设置组牌数据出错");
            return;
        }

        // An arrow with no Group has not been hidden yet, so the first tap adds one at alpha 0;
        // the next tap finds 0 and sets 1.
        if (arrow.Get<Group>() is not { } group)
        {
            arrow.Add<Group>().Alpha = 0;
            return;
        }

        group.Alpha = group.Alpha == 0 ? 1 : 0;
    }

    /// <summary>
    /// The target is absolute: with restY 100 the node rises to 150 in half a second, then returns
    /// to 100, over and over.
    /// </summary>
    private static Tween Bob(Node node, float restY) => node.TweenLocalY(restY + BobHeight, Half).WithEase(Ease.OutQuad)
        .Loop(kind: LoopKind.Yoyo);

    private void ShowFinger(Vector3 at)
    {
        finger_tr.Node.LocalPosition = at;
        finger_tr.Node.Active = true;
        // A slide stopped during its fade leaves the hand partly transparent, so the alpha is put
        // back.
        FingerGroup.Alpha = 1;
    }

    /// <summary>Swaps the hand between its two pictures every half second, the normal one first.</summary>
    private Tween Tapping()
    {
        var (normal, pressed) = (AssetManager.Load<Picture>(HandNormal), AssetManager.Load<Picture>(HandPressed));
        finger_tr.Picture = normal;
        var down = false;
        return Tween.After(Half, () =>
        {
            down = !down;
            finger_tr.Picture = down ? pressed : normal;
        }).Loop();
    }

    /// <summary>
    /// The period should cover the half-second wait, the slide and the half-second fade: 0.5 + 1.5
    /// + 0.5 = 2.5 for a throw, 0.5 + 1 + 0.5 = 2 for a move. A shorter one would start the next
    /// round before the hand has faded.
    /// </summary>
    private Tween Sliding(Node card, Func<Vector3> end, float slideSeconds, float period)
    {
        var finger = finger_tr.Node;
        return Tween.Sequence()
            .AppendCallback(() =>
            {
                finger.LocalPosition = PointOn(card, 0, 1);
                finger.Active = true;
                FingerGroup.Alpha = 1;
                // The slide is a tween of its own, outside the returned loop, so EndFinger has to
                // clear it here as well as kill the loop.
                SingleAnimation.Get(finger).ShowAni(Tween.Sequence()
                    .AppendInterval(Half)
                    .Append(finger.TweenLocalPosition(end(), slideSeconds))
                    .Append(FingerGroup.TweenAlpha(0, Half))
                    .AppendCallback(() => FingerGroup.Alpha = 1));
            })
            .AppendInterval(period)
            .Loop();
    }

    private void EndFinger(ref Tween? loop)
    {
        // A null loop is fine, but the hand is hidden all the same, so a Begin method must call
        // its End before it shows the hand.
        loop?.Kill();
        loop = null;
        SingleAnimation.Get(finger_tr.Node).ShowAni(null);
        finger_tr.Node.Active = false;
    }

    private void KillPointing()
    {
        PickCardAnimationEnd();
        NormalClickAnimationEnd();
        PokeCardAnimationEnd();
        MoveCardAnimationEnd();
        GroupCardAnimationEnd();
    }
}
