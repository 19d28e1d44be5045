/*
 * Starts tweens that move, turn, scale, fade, colour or fill a node or one of its components, and
 * ends, pauses or resumes them through their owner. Plain changes go to Tween.To with static
 * accessors and a blend, while punches, shakes, paths and turns by degrees build a ValueTween from
 * a closure. Making a tween registers it with the current world's runner, so the caller need not
 * keep the result, only set it up before it starts. Start values are read when the tween first
 * applies, after any delay. Punch and Shake work out offsets that Swing adds to the start value,
 * and Travel walks a SmoothPath.
 */
namespace Baithak.Engine.Tweening;

/// <summary>Tweens of a node's pose and looks. Each is owned by what it changes.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        // Vector3.Lerp does not clamp, so an ease such as OutBack can overshoot the end, and an
        // incremental loop goes on past it: from 0 to 10, a progress of 1.5 gives 15.
        public Tween TweenPosition(Vector3 end, float duration) =>
            Tween.To(node, static n => n.Position, static (n, value) => n.Position = value, end, duration, Vector3.Lerp).OwnedBy(node);

        public Tween TweenLocalPosition(Vector3 end, float duration) =>
            Tween.To(node, static n => n.LocalPosition, static (n, value) => n.LocalPosition = value, end, duration, Vector3.Lerp)
                .OwnedBy(node);

        // The setter reads the position afresh at each step and replaces X alone, so a tween of Y
        // can run beside this one. A tween of the whole position would write X as well, and
        // whichever applies later in the pass wins.
        public Tween TweenLocalX(float end, float duration) =>
            Tween.To(node, static n => n.LocalPosition.X, static (n, x) => n.LocalPosition = n.LocalPosition with { X = x }, end, duration,
                float.Lerp).OwnedBy(node);

        public Tween TweenLocalY(float end, float duration) =>
            Tween.To(node, static n => n.LocalPosition.Y, static (n, y) => n.LocalPosition = n.LocalPosition with { Y = y }, end, duration,
                float.Lerp).OwnedBy(node);

        public Tween TweenAnchoredPosition(Vector2 end, float duration) =>
            Tween.To(node, static n => n.AnchoredPosition, static (n, value) => n.AnchoredPosition = value, end, duration, Vector2.Lerp)
                .OwnedBy(node);

        public Tween TweenAnchoredX(float end, float duration) =>
            Tween.To(node, static n => n.AnchoredPosition.X, static (n, x) => n.AnchoredPosition = new(x, n.AnchoredPosition.Y), end,
                duration, float.Lerp).OwnedBy(node);

        public Tween TweenAnchoredY(float end, float duration) =>
            Tween.To(node, static n => n.AnchoredPosition.Y, static (n, y) => n.AnchoredPosition = new(n.AnchoredPosition.X, y), end,
                duration, float.Lerp).OwnedBy(node);

        public Tween TweenSizeDelta(Vector2 end, float duration) =>
            Tween.To(node, static n => n.SizeDelta, static (n, value) => n.SizeDelta = value, end, duration, Vector2.Lerp).OwnedBy(node);

        public Tween TweenScale(Vector3 end, float duration) =>
            Tween.To(node, static n => n.LocalScale, static (n, value) => n.LocalScale = value, end, duration, Vector3.Lerp).OwnedBy(node);

        public Tween TweenScale(float end, float duration) => node.TweenScale(new Vector3(end), duration);

        public Tween TweenScaleX(float end, float duration) =>
            Tween.To(node, static n => n.LocalScale.X, static (n, x) => n.LocalScale = n.LocalScale with { X = x }, end, duration,
                float.Lerp).OwnedBy(node);

        public Tween TweenScaleY(float end, float duration) =>
            Tween.To(node, static n => n.LocalScale.Y, static (n, y) => n.LocalScale = n.LocalScale with { Y = y }, end, duration,
                float.Lerp).OwnedBy(node);

        /// <summary>Turns the short way round.</summary>
        public Tween TweenRotation(Quaternion end, float duration) =>
            Tween.To(node, static n => n.Rotation, static (n, value) => n.Rotation = value, end, duration, Quaternion.Slerp).OwnedBy(node);

        public Tween TweenLocalRotation(Quaternion end, float duration) =>
            Tween.To(node, static n => n.LocalRotation, static (n, value) => n.LocalRotation = value, end, duration, Quaternion.Slerp)
                .OwnedBy(node);

        /// <summary>Turns about the node's own axes by any number of degrees, whole turns included.</summary>
        public Tween TweenTurnBy(Vector3 degrees, float duration) => new ValueTween(duration, () =>
        {
            // Runs once, at the first step, so every later round turns from this same rotation.
            var start = node.LocalRotation;
            // The angles are scaled before they become a rotation, which keeps whole turns: 720
            // degrees at a progress of 0.5 is a full 360, where a Slerp to the end rotation would
            // not move at all. An incremental loop passes progress above 1 and so keeps turning.
            return t => node.LocalRotation = start * Rotations.Euler(degrees * t);
        }).OwnedBy(node);

        /// <summary>Fades the whole subtree, through a <see cref="Group"/> that is added if the node has none.</summary>
        public Tween TweenAlpha(float end, float duration) => node.GetOrAdd<Group>().TweenAlpha(end, duration);

        /// <summary>Swings the scale out by <paramref name="punch"/> and lets it die away.</summary>
        /// <param name="vibrato">Swings a second.</param>
        /// <param name="elasticity">How far the back swings go, from 0 (not past the start) to 1.</param>
        public Tween PunchScale(Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
            Swing(() => node.LocalScale, value => node.LocalScale = value, Punch(punch, duration, vibrato, elasticity), duration)
                .OwnedBy(node);

        public Tween PunchPosition(Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
            Swing(() => node.LocalPosition, value => node.LocalPosition = value, Punch(punch, duration, vibrato, elasticity), duration)
                .OwnedBy(node);

        public Tween PunchAngles(Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
            Swing(() => node.LocalAngles, value => node.LocalAngles = value, Punch(punch, duration, vibrato, elasticity), duration)
                .OwnedBy(node);

        /// <summary>Jitters by up to <paramref name="strength"/> on each axis, dying away.</summary>
        public Tween ShakePosition(Vector3 strength, float duration, int vibrato = 10) =>
            Swing(() => node.LocalPosition, value => node.LocalPosition = value, Shake(strength, duration, vibrato), duration)
                .OwnedBy(node);

        // The jitter is drawn here, when the tween is made, and only the start scale is read
        // later. Each loop or restart therefore repeats the same shake.
        public Tween ShakeScale(Vector3 strength, float duration, int vibrato = 10) =>
            Swing(() => node.LocalScale, value => node.LocalScale = value, Shake(strength, duration, vibrato), duration).OwnedBy(node);

        public Tween ShakeAngles(Vector3 strength, float duration, int vibrato = 10) =>
            Swing(() => node.LocalAngles, value => node.LocalAngles = value, Shake(strength, duration, vibrato), duration).OwnedBy(node);

        /// <summary>Travels at an even pace from where the node is through points of the world.</summary>
        /// <param name="resolution">Straight pieces to each leg of the smooth curve; 1 gives straight legs.</param>
        public Tween TweenPath(IReadOnlyList<Vector3> waypoints, float duration, int resolution = 10) =>
            Travel(() => node.Position, value => node.Position = value, waypoints, duration, resolution).OwnedBy(node);

        // The waypoints are in the space of LocalPosition, and are read when the tween begins
        // rather than at this call.
        public Tween TweenLocalPath(IReadOnlyList<Vector3> waypoints, float duration, int resolution = 10) =>
            Travel(() => node.LocalPosition, value => node.LocalPosition = value, waypoints, duration, resolution).OwnedBy(node);

        // Of gives a new list, so callbacks run by Kill may make tweens without disturbing this
        // loop. Tweens owned by the node's components are included, but not those of child nodes
        // or those nested in a sequence.
        public void KillTweens(bool complete = false) => node.World.Tweens.Of(node).ForEach(tween => tween.Kill(complete));

        public void PauseTweens() => node.World.Tweens.Of(node).ForEach(tween => tween.Pause());

        // A kept tween that has played to its end does not replay: its next advance finds it
        // complete and pauses it again. Restart is what plays it anew.
        public void PlayTweens() => node.World.Tweens.Of(node).ForEach(tween => tween.Play());
    }

    /// <summary>
    /// The owner is the group and not its node, yet the node's KillTweens still finds the tween,
    /// since the runner looks up a component's node.
    /// </summary>
    public static Tween TweenAlpha(this Group group, float end, float duration) =>
        Tween.To(group, static g => g.Alpha, static (g, value) => g.Alpha = value, end, duration, float.Lerp).OwnedBy(group);

    public static Tween TweenAlpha(this Graphic graphic, float end, float duration) =>
        Tween.To(graphic, static g => g.Alpha, static (g, value) => g.Alpha = value, end, duration, float.Lerp).OwnedBy(graphic);

    public static Tween TweenColor(this Graphic graphic, Color end, float duration) =>
        Tween.To(graphic, static g => g.Color, static (g, value) => g.Color = value, end, duration, Color.Lerp).OwnedBy(graphic);

    public static Tween TweenFill(this Image image, float end, float duration) =>
        Tween.To(image, static i => i.FillAmount, static (i, value) => i.FillAmount = value, end, duration, float.Lerp).OwnedBy(image);

    /// <summary>Runs what a first punch would compile in its frame: the offsets' list and query of vectors.</summary>
    internal static void CompileAhead() => _ = Punch(Vector3.One, 1, 10, 1);

    /// <summary>
    /// Even swings go out by the full punch and odd ones go back, scaled by elasticity. At 0 the
    /// back swings only return to the start value.
    /// </summary>
    private static Vector3[] Punch(Vector3 punch, float duration, int vibrato, float elasticity) =>
        FadingOffsets(duration, vibrato, swing => swing % 2 == 0 ? punch : -punch * elasticity);

    /// <summary>
    /// The sign flips on all three axes together, while each axis draws its own size.
    /// </summary>
    private static Vector3[] Shake(Vector3 strength, float duration, int vibrato) =>
        FadingOffsets(duration, vibrato, swing => strength * (swing % 2 == 0 ? 1 : -1) * new Vector3(Jitter(), Jitter(), Jitter()));

    /// <summary>
    /// Gives 0.4 up to just under 1, so that no swing shrinks to nothing by chance; a draw of 0.5
    /// gives 0.7.
    /// </summary>
    private static float Jitter() => 0.4f + (0.6f * World.Current.Random.NextSingle());

    private static Vector3[] FadingOffsets(float duration, int vibrato, Func<int, Vector3> offset)
    {
        // One less than the number of legs, as these are the points between the two zero ends. The
        // floor of 2 leaves at least one swing, so the division below is never by zero: 10 a
        // second for 0.25 seconds gives 2 legs and 1 swing.
        var swings = Math.Max((int)(vibrato * duration), 2) - 1;
        // With 9 swings the weights fall from 9/9 to 1/9. The zero at each end makes the value
        // leave from its start and come back to it.
        return [Vector3.Zero, .. Enumerable.Range(0, swings).Select(swing => offset(swing) * (swings - swing) / swings), Vector3.Zero];
    }

    private static ValueTween Swing(Func<Vector3> get, Action<Vector3> set, Vector3[] offsets, float duration) => new(duration, () =>
    {
        var start = get();
        return t =>
        {
            // Eases may leave the range from 0 to 1 and incremental loops add whole rounds, so the
            // clamp keeps the index inside the offsets.
            var place = Math.Clamp(t, 0, 1) * (offsets.Length - 1);
            // At a progress of 1 the place is the last offset, which has no next one, so the last
            // leg is used at its end. With 11 offsets, 0.55 gives place 5.5: leg 5, halfway.
            var leg = Math.Min((int)place, offsets.Length - 2);
            set(start + Vector3.Lerp(offsets[leg], offsets[leg + 1], Ease.InOutSine.At(place - leg)));
        };
    });

    private static ValueTween Travel(
        Func<Vector3> get, Action<Vector3> set, IReadOnlyList<Vector3> waypoints, float duration, int resolution) => new(duration, () =>
    {
        // The current place comes first, so the path is never empty; with no waypoints the target
        // stays where it is.
        var path = new SmoothPath([get(), .. waypoints], resolution);
        // The ease acts on distance travelled: under the default OutQuad, half the time covers
        // 0.75 of the length. At clamps, so an overshooting ease stops at the path's ends.
        return t => set(path.At(t));
    });
}
