namespace Baithak.Engine.Tweening;

/// <summary>Chainable settings of a tween, to be made before it starts. A callback replaces the last one of its kind.</summary>
/// <remarks>They set the tween's members directly: tweens are made many times a second, and a closure for each setting adds up.</remarks>
public static class TweenOptions
{
    extension<T>(T tween)
        where T : Tween
    {
        public T WithEase(Ease ease)
        {
            (tween.Ease, tween.Curve) = (ease, null);
            return tween;
        }

        public T WithEase(Curve curve)
        {
            tween.Curve = curve;
            return tween;
        }

        /// <summary>
        /// Moves in so many even steps rather than smoothly, each of them eased. A slow pulse of a large glow changes so little from
        /// one frame to the next that the eye sees no difference, and the frames between its steps draw nothing.
        /// </summary>
        public T InSteps(int steps)
        {
            tween.Steps = steps;
            return tween;
        }

        public T WithDelay(float seconds)
        {
            tween.Delay = seconds;
            return tween;
        }

        /// <param name="rounds">How often it plays in all, or <see cref="Tween.Forever"/>.</param>
        public T Loop(int rounds = Tween.Forever, LoopKind kind = LoopKind.Restart)
        {
            (tween.Rounds, tween.LoopKind) = (rounds == 0 ? 1 : rounds, kind);
            return tween;
        }

        /// <summary>
        /// The tween stays once it has played, paused at its end, for <see cref="Tween.Restart"/> to play it again: a tween played over
        /// and over, as a seat's shake with every chip it throws, is made once. It goes with its owner, or when killed.
        /// </summary>
        public T KeptWhenDone()
        {
            tween.IsKept = true;
            return tween;
        }

        /// <summary>The tween dies, without completing, when <paramref name="owner"/> is destroyed.</summary>
        public T OwnedBy(SceneObject owner)
        {
            tween.Owner = owner;
            return tween;
        }

        public T OnStart(Action? action)
        {
            tween.Started = action;
            return tween;
        }

        public T OnUpdate(Action? action)
        {
            tween.Updated = action;
            return tween;
        }

        /// <summary>Runs at the end of every round.</summary>
        public T OnLoop(Action? action)
        {
            tween.Looped = action;
            return tween;
        }

        public T OnComplete(Action? action)
        {
            tween.Completed = action;
            return tween;
        }

        /// <summary>Runs once when the tween ends for any reason, completion included.</summary>
        public T OnKill(Action? action)
        {
            tween.Killed = action;
            return tween;
        }
    }
}
