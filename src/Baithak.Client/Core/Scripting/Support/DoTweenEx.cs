namespace poke;

/// <summary>
/// Lets a script animate its node with one chain of calls: <c>Play(1):DOMoveX(10, 0.5):SetEase(6):OnComplete(done)</c>.
/// This half manages the numbered sequences; the other adds tweens to the current one.
/// </summary>
public sealed partial class DoTweenEx : Component
{
    private readonly List<Sequence> listSeq = [];
    private Chain? temSeq;

    /// <summary>Starts sequence <paramref name="index"/> afresh and makes it current. Numbers count from 1, without gaps.</summary>
    public DoTweenEx Play(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(index);
        if (index > listSeq.Count + 1)
        {
            return this;
        }

        Stop(index);
        temSeq = new Chain(Tween.Sequence().OwnedBy(this), null);
        if (index > listSeq.Count)
        {
            listSeq.Add(temSeq.Sequence);
        }
        else
        {
            listSeq[index - 1] = temSeq.Sequence;
        }

        return this;
    }

    public void Stop(int index) => listSeq.ElementAtOrDefault(index - 1)?.Kill();

    public void StopAll()
    {
        listSeq.ForEach(sequence => sequence.Kill());
        listSeq.Clear();
    }

    /// <summary>Takes every tween of the node to its end, without their callbacks.</summary>
    public DoTweenEx DOComplete()
    {
        foreach (var tween in Node.World.Tweens.Of(Node))
        {
            tween.OnUpdate(null).OnLoop(null).OnComplete(null).Kill(complete: true);
        }

        return this;
    }

    public DoTweenEx SetLoops(int count, LoopKind type)
    {
        temSeq?.IsIncremental = type == LoopKind.Incremental;
        return Set(sequence => sequence.Loop(count, type));
    }

    public DoTweenEx SetEase(Ease ease) => Set(sequence => sequence.WithEase(ease == default ? Ease.Linear : ease));

    public DoTweenEx SetDelay(float time) => Set(sequence => sequence.WithDelay(time));

    /// <summary>Changes nothing: game time is never scaled, so every sequence already runs at real speed.</summary>
    public DoTweenEx SetUpdate(bool b) => this;

    /// <summary>Changes nothing: a completed sequence cannot be played again, so keeping it would not show.</summary>
    public DoTweenEx SetAutoKill(bool b) => this;

    /// <summary>Makes the end values of the current sequence offsets from where each tween starts.</summary>
    public DoTweenEx SetRelative()
    {
        temSeq?.IsRelative = true;
        return this;
    }

    public DoTweenEx OnStepComplete(Action? cb)
    {
        temSeq?.StepComplete = cb;
        return this;
    }

    public DoTweenEx OnComplete(Action? cb) => Set(sequence => sequence.OnComplete(cb));

    public DoTweenEx OnUpdate(Action? cb) => Set(sequence => sequence.OnUpdate(cb));

    protected override void OnDestroy() => StopAll();

    private DoTweenEx Set(Action<Sequence> setting)
    {
        if (temSeq is not null)
        {
            setting(temSeq.Sequence);
        }

        return this;
    }

    private DoTweenEx Append(Tween tween)
    {
        tween.OwnedBy(Node);
        temSeq?.Sequence.Append(tween);

        // A jump's sequence is the last thing in the one around it, which must grow with it.
        for (var outer = temSeq?.Outer; outer is not null; outer = outer.Outer)
        {
            outer.Sequence.AppendInterval(tween.Duration);
        }

        return this;
    }

    /// <summary>A sequence, with the settings that its tweens must follow.</summary>
    private sealed class Chain
    {
        public Chain(Sequence sequence, Chain? outer)
        {
            (Sequence, Outer) = (sequence, outer);
            sequence.OnLoop(() =>
            {
                RoundsAdded += IsIncremental ? 1 : 0;
                StepComplete?.Invoke();
            });
        }

        public Sequence Sequence { get; }

        public Chain? Outer { get; }

        public bool IsRelative { get => field || Outer is { IsRelative: true }; set; }

        public bool IsIncremental { get; set; }

        /// <summary>How many rounds of an incremental loop have ended.</summary>
        public int RoundsAdded { get; private set; }

        public Action? StepComplete { get; set; }
    }
}
