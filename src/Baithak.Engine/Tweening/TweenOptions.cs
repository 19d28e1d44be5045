namespace Baithak.Engine.Tweening;

/// <summary>Chainable settings of a tween, to be made before it starts. A callback replaces the last one of its kind.</summary>
public static class TweenOptions
{
    extension<T>(T tween)
        where T : Tween
    {
        public T WithEase(Ease ease) => tween.With(t => (t.Ease, t.Curve) = (ease, null));

        public T WithEase(Curve curve) => tween.With(t => t.Curve = curve);

        public T WithDelay(float seconds) => tween.With(t => t.Delay = seconds);

        /// <param name="rounds">How often it plays in all, or <see cref="Tween.Forever"/>.</param>
        public T Loop(int rounds = Tween.Forever, LoopKind kind = LoopKind.Restart) =>
            tween.With(t => (t.Rounds, t.LoopKind) = (rounds == 0 ? 1 : rounds, kind));

        /// <summary>The tween dies, without completing, when <paramref name="owner"/> is destroyed.</summary>
        public T OwnedBy(SceneObject owner) => tween.With(t => t.Owner = owner);

        public T OnStart(Action? action) => tween.With(t => t.Started = action);

        public T OnUpdate(Action? action) => tween.With(t => t.Updated = action);

        /// <summary>Runs at the end of every round.</summary>
        public T OnLoop(Action? action) => tween.With(t => t.Looped = action);

        public T OnComplete(Action? action) => tween.With(t => t.Completed = action);

        /// <summary>Runs once when the tween ends for any reason, completion included.</summary>
        public T OnKill(Action? action) => tween.With(t => t.Killed = action);

        private T With(Action<Tween> change)
        {
            change(tween);
            return tween;
        }
    }
}
