namespace poke;

// The hands and arrows that point at what the player must touch. Each loop runs until its end, and a new one replaces its kind's last.
public sealed partial class noviceGuide_view
{
    private const string HandNormal = "Assets/client_res/ui_atlas/tutorial/hand1.asset";
    private const string HandPressed = "Assets/client_res/ui_atlas/tutorial/hand2.asset";
    private const float BobHeight = 50;
    private const float Half = 0.5f;
    private const float GroupArrowScale = 0.8f;
    private const int CoverProbes = 4;
    private const float PanelClearance = 8;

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
        var screen = target.LocalToScreen(target.Rect.At(new Vector2(x, y)));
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

        arrow_tr.Active = true;
        if (IsCovered(target))
        {
            // The hand lies over the button's top, as over the table's Group button: the arrow points in from the right instead,
            // pulling back to the right, so that it rests on the button and never over a card.
            var side = PointOn(target, 1, Half);
            (arrow_tr.LocalPosition, arrow_tr.LocalRotation) = (side, Rotations.Euler(0, 0, -90));
            _clickLoop = arrow_tr.TweenLocalX(side.X + BobHeight, Half).WithEase(Ease.OutQuad).Loop(kind: LoopKind.Yoyo);
            return;
        }

        // The arrow rests on the button's top and rises from it; when the rise would take it under the tips panel, it rests lower,
        // its point on the button's face, down to the button's middle.
        var rest = MathF.Max(MathF.Min(top.Y, TipsBottom() - (arrow_tr.Rect.Height + BobHeight)), PointOn(target, Half, Half).Y);
        (arrow_tr.LocalPosition, arrow_tr.LocalRotation) = (top with { Y = rest }, Quaternion.Identity);
        _clickLoop = Bob(arrow_tr, rest);
    }

    /// <summary>Whether a card of the hand lies where the arrow would rise from the middle of the target's top edge.</summary>
    private bool IsCovered(Node target)
    {
        var top = target.LocalToScreen(target.Rect.At(new Vector2(Half, 1)));
        var rise = (arrow_tr.Rect.Height + BobHeight) * Screen.Scale;
        var cards = CardOperatorManager.Instance.CardObjects.Where(card => card.ActiveInHierarchy)
            .Select(card => card.ScreenBounds()).ToList();
        return Enumerable.Range(1, CoverProbes).Select(step => top + new Vector2(0, rise * step / CoverProbes))
            .Any(point => cards.Exists(bounds => bounds.Contains(point)));
    }

    /// <summary>Where the tips panel, at rest, stops short of, in overlay space; above the screen when it is not shown.</summary>
    private float TipsBottom()
    {
        if (!TipsNode_tr.ActiveInHierarchy)
        {
            return float.PositiveInfinity;
        }

        var shownAt = TipsNode_tr.AnchoredPosition;
        TipsNode_tr.AnchoredPosition = shownAt with { Y = tipsTargetY };
        var bottom = PointOn(TipsNode_tr, Half, 0).Y;
        TipsNode_tr.AnchoredPosition = shownAt;
        return bottom - PanelClearance;
    }

    public void NormalClickAnimationEnd()
    {
        EndFinger(ref _clickLoop);
        (arrow_tr.Active, arrow_tr.LocalRotation) = (false, Quaternion.Identity);
    }

    /// <summary>The hand slides from the card, wherever it is, to the table's centre as it was when the step showed.</summary>
    public void PokeCardAnimationBegin(Node card)
    {
        PokeCardAnimationEnd();
        finger_tr.Picture = AssetManager.Load<Picture>(HandNormal);
        var table = game_view.mIns?.Node.Find(TablePath);
        var end = table is null ? Vector3.Zero : PointOn(table, Half, Half);
        _throwLoop = Sliding(card, () => end, slideSeconds: 1.5f, period: 2.5f);
    }

    public void PokeCardAnimationEnd() => EndFinger(ref _throwLoop);

    public void MoveCardAnimationBegin(Node card, Node destination)
    {
        MoveCardAnimationEnd();
        finger_tr.Picture = AssetManager.Load<Picture>(HandNormal);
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

        if (arrow.Get<Group>() is not { } group)
        {
            arrow.Add<Group>().Alpha = 0;
            return;
        }

        group.Alpha = group.Alpha == 0 ? 1 : 0;
    }

    private static Tween Bob(Node node, float restY) => node.TweenLocalY(restY + BobHeight, Half).WithEase(Ease.OutQuad)
        .Loop(kind: LoopKind.Yoyo);

    private void ShowFinger(Vector3 at)
    {
        finger_tr.Node.LocalPosition = at;
        finger_tr.Node.Active = true;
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

    private Tween Sliding(Node card, Func<Vector3> end, float slideSeconds, float period)
    {
        var finger = finger_tr.Node;
        return Tween.Sequence()
            .AppendCallback(() =>
            {
                finger.LocalPosition = PointOn(card, 0, 1);
                finger.Active = true;
                FingerGroup.Alpha = 1;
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
