namespace poke;

/// <summary>One card of the fan: it glides towards the pose that it is given, and turns taps and drags into hand operations.</summary>
public sealed partial class CardOperator
{
    /// <summary>The share of its way that a gliding card still has to go after a thirtieth of a second.</summary>
    private const float LeftAfterStep = 0.6f;
    private const float StepsASecond = 30;

    // Near enough to arrive, so that a fan at rest changes nothing from frame to frame.
    private const float ArrivalDistance = 0.05f;
    private const float ArrivalScale = 0.0005f;

    private readonly CardOperatorManager _fan = CardOperatorManager.Instance;
    private readonly Node? _anchor;
    private Tween? timer;

    /// <summary>Takes over the card's pointer handlers.</summary>
    public CardOperator(Node card)
    {
        SelfObject = card;
        _anchor = card.Parent;
        mLocalPos = card.LocalPosition;
        _listener = EventListener.get(card);
        (_listener.onDragBegin, _listener.onDrag, _listener.onDragEnd) = (OnDragBegin, OnDrag, OnDragEnd);
        _listener.onClick = OnClickCopy;
    }

    public Node SelfObject { get; }

    public GinPokeData Data => SelfObject.Require<GinPokeMono>().mData;

    /// <summary>Where the card is in the fan's plane; while it is dragged, where the pointer holds it.</summary>
    public Vector3 mLocalPos { get; private set; }

    public float CurLocalPosX => mLocalPos.X;

    public Vector3 TargetPosition { get; set; }

    /// <summary>The scale that the card is growing or shrinking to.</summary>
    public Vector2 CurScaleFactor { get; set; } = Vector2.One;

    public Quaternion targetRotation => FanGeometry.Lean(mLocalPos);

    /// <summary>False once the card has gone to the pile or the pool, which may be a while before the fan is rebuilt.</summary>
    private bool IsInFan => SelfObject.IsAlive() && SelfObject.Parent == _anchor;

    public void ResetInitFactor() => CurScaleFactor = Vector2.One;

    public void StartUpdateTimer() => timer ??= Tween.Progress(1, _ => UpdateCard()).Loop().OwnedBy(SelfObject);

    public void StopUpdateTimer()
    {
        timer?.Kill();
        timer = null;
    }

    /// <summary>Leaves the card where it is, and deaf to the pointer.</summary>
    internal void Retire()
    {
        StopUpdateTimer();
        UnRegistBtnEvent();
    }

    internal void DrawAt(int order)
    {
        if (IsInFan)
        {
            SelfObject.SiblingIndex = order;
        }
    }

    private static Vector3 Approach(Vector3 from, Vector3 to, float share, float arrival) =>
        Vector3.Distance(from, to) < arrival ? to : Vector3.Lerp(from, to, share);

    // Runs every frame.
    private void UpdateCard()
    {
        if (!IsInFan)
        {
            Retire();
            return;
        }

        var share = 1 - MathF.Pow(LeftAfterStep, Time.Delta * StepsASecond);
        SelfObject.LocalScale = Approach(SelfObject.LocalScale, new(CurScaleFactor, 1), share, ArrivalScale);
        if (IsDragged)
        {
            ShowHeld();
            return;
        }

        SelfObject.LocalPosition = mLocalPos = Approach(SelfObject.LocalPosition, TargetPosition, share, ArrivalDistance);
        var (rotation, lean) = (SelfObject.LocalRotation, targetRotation);
        SelfObject.LocalRotation = (rotation - lean).Length() < ArrivalScale ? lean : Quaternion.Lerp(rotation, lean, share);
    }
}
