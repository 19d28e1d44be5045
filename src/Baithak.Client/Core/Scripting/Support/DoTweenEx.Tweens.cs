namespace poke;

// Every time is in seconds, and a flag named b rounds the animated values to whole numbers.
public sealed partial class DoTweenEx
{
    private const int X = 0;
    private const int Y = 1;
    private const int Z = 2;
    private const float ScrollSeconds = 0.5f;

    public DoTweenEx DOMove(Vector3 pos, float time, bool b = false) => Vector(() => Node.Position, v => Node.Position = v, pos, time, b);

    public DoTweenEx DOMoveX(float x, float time, bool b = false) => WorldAxis(X, x, time, b);

    public DoTweenEx DOMoveY(float y, float time, bool b = false) => WorldAxis(Y, y, time, b);

    public DoTweenEx DOMoveZ(float z, float time, bool b = false) => WorldAxis(Z, z, time, b);

    public DoTweenEx DOLocalMove(Vector3 pos, float time, bool b = false) =>
        Vector(() => Node.LocalPosition, v => Node.LocalPosition = v, pos, time, b);

    public DoTweenEx DOLocalMoveX(float x, float time, bool b = false) => LocalAxis(X, x, time, b);

    public DoTweenEx DOLocalMoveY(float y, float time, bool b = false) => LocalAxis(Y, y, time, b);

    public DoTweenEx DOLocalMoveZ(float z, float time, bool b = false) => LocalAxis(Z, z, time, b);

    public DoTweenEx DOAnchorPos(Vector3 pos, float time, bool b = false) =>
        Vector(() => Node.AnchoredPosition3D, v => Node.AnchoredPosition = v.AsVector2(), pos, time, b);

    public DoTweenEx DoScale(Vector3 value, float time) => Vector(() => Node.LocalScale, v => Node.LocalScale = v, value, time);

    public DoTweenEx DOScaleX(float x, float time) => ScaleAxis(X, x, time);

    public DoTweenEx DOScaleY(float y, float time) => ScaleAxis(Y, y, time);

    public DoTweenEx DOScaleZ(float z, float time) => ScaleAxis(Z, z, time);

    public DoTweenEx DOSizeDelta(Vector2 value, float time) =>
        Vector(() => new(Node.SizeDelta, 0), v => Node.SizeDelta = v.AsVector2(), new(value, 0), time);

    public DoTweenEx DoRotate(Vector3 value, float time) => Turn(() => Node.Rotation, q => Node.Rotation = q, value, time);

    public DoTweenEx DoLocalRotate(Vector3 value, float time) => Turn(() => Node.LocalRotation, q => Node.LocalRotation = q, value, time);

    public DoTweenEx DoSprFade(float a, float time) => DoImgFade(a, time);

    public DoTweenEx DoImgFade(float a, float time) => Fade(Node.Require<Image>(), a, time);

    public DoTweenEx DoTextFade(float a, float time) => Fade(Node.Require<Label>(), a, time);

    public DoTweenEx DoParentFade(float a, float time)
    {
        var group = Node.Require<Group>();
        return Number(() => group.Alpha, v => group.Alpha = v, a, time);
    }

    /// <summary>Fades a graphic, by default the first at or below the node. A graphic has one colour, whatever the key.</summary>
    public DoTweenEx DoMeshMaterialFade(Graphic? mesh, float a, float time, string? key) =>
        Fade(mesh ?? Node.GetInChildren<Graphic>() ?? Node.Require<Graphic>(), a, time);

    /// <summary>Types the text out, markup included.</summary>
    public DoTweenEx DoText(string endtext, float dur)
    {
        var label = Node.Require<Label>();
        var letters = new Label { Text = endtext }.PlainText.Length;
        return Append(Tween.Progress(dur, t => label.Text = t >= 1 ? endtext : Markup.Take(endtext, (int)(Math.Max(t, 0) * letters))));
    }

    public DoTweenEx DoPath(Vector3[] path, float time) => Append(Node.TweenPath(path, time));

    /// <summary>Turns the node to face a point.</summary>
    /// <param name="pos">The point, in the world.</param>
    /// <param name="time">The duration.</param>
    /// <param name="flags">2, 4 or 8 to turn only about x, y or z; anything else turns freely.</param>
    /// <param name="targetpos">The direction that counts as up.</param>
    public DoTweenEx DOLookAt(Vector3 pos, float time, int flags, Vector3 targetpos)
    {
        var free = flags switch
        {
            2 => new Vector3(0, 1, 1),
            4 => new Vector3(1, 0, 1),
            8 => new Vector3(1, 1, 0),
            _ => Vector3.One,
        };

        return Append(Tween.To(() => Node.Rotation, q => Node.Rotation = q, default, time, (from, _, t) =>
            Quaternion.Slerp(from, Rotations.Look((pos - Node.Position) * free, targetpos), t)));
    }

    /// <summary>Counts to <paramref name="endnum"/>, reporting each step. The step that first reaches the end reports it twice.</summary>
    public DoTweenEx DOToRiseNum(int initnum, int endnum, float time, Action<int>? cb)
    {
        var finished = false;
        return Append(Tween.To(() => initnum, Report, endnum, time));

        void Report(int value)
        {
            if (!finished)
            {
                cb?.Invoke(value);
            }

            if (value == endnum)
            {
                finished = true;
                cb?.Invoke(value);
            }
        }
    }

    /// <summary>Shakes this node's camera. Each swing reverses the last, give or take <paramref name="randomness"/> degrees.</summary>
    public DoTweenEx ShakePosition(float dur, float strength, int vibrato, float randomness, bool fadeout)
    {
        var camera = Node.Require<Camera>().Node;
        return Shake(() => camera.LocalPosition, v => camera.LocalPosition = v, new(strength), dur, vibrato, randomness, fadeout);
    }

    /// <inheritdoc cref="ShakePosition"/>
    public DoTweenEx ShadeRotation(float dur, float strength, int vibrato, float randomness, bool fadeout)
    {
        var camera = Node.Require<Camera>().Node;
        return Shake(() => camera.LocalAngles, v => camera.LocalAngles = v, new(strength), dur, vibrato, randomness, fadeout);
    }

    /// <summary>Shakes the rotation of another node by up to <paramref name="qiangdu"/> degrees.</summary>
    public DoTweenEx ShakeTrans(Node trans, float duration, Vector3 qiangdu) => Append(trans.ShakeAngles(qiangdu, duration));

    /// <summary>Hops to a point. The calls that follow go into the jump's own sequence.</summary>
    public DoTweenEx DoJump(Vector3 pos, float time, bool b, float jumpPower, int jumps) =>
        Jump(() => Node.Position, v => Node.Position = v, pos, time, b, jumpPower, jumps);

    /// <inheritdoc cref="DoJump"/>
    public DoTweenEx DOLocalJump(Vector3 pos, float time, bool b, float jumpPower, int jumps) =>
        Jump(() => Node.LocalPosition, v => Node.LocalPosition = v, pos, time, b, jumpPower, jumps);

    /// <summary>Moves the node's slider between two percentages, outside any sequence, and reports its arrival.</summary>
    public DoTweenEx DOSliderMove(float start, float over, float time, Action<float>? cb)
    {
        var slider = Node.Require<Slider>();
        Tween.To(() => start, Show, over, time).OwnedBy(slider);
        return this;

        void Show(float percent)
        {
            slider.Value = percent / 100;
            if (start <= over ? percent >= over : percent <= over)
            {
                cb?.Invoke(over);
            }
        }
    }

    /// <summary>Scrolls a view to a fraction of its range, outside any sequence.</summary>
    public DoTweenEx DOScrollRectMove(ScrollView scrollView, Vector2 pos)
    {
        Tween.To(() => scrollView.Fraction, v => scrollView.Fraction = v, pos, ScrollSeconds).OwnedBy(scrollView);
        return this;
    }

    private static Vector3 Blend(Chain? chain, Vector3 from, Vector3 end, float t) =>
        Vector3.Lerp(from, chain is { IsRelative: true } ? from + end : end, t);

    /// <summary>In the later rounds of an incremental loop, makes the first round's change again from wherever the value then is.</summary>
    /// <param name="carry">Given a round's start, the first round's start and its value: the round's value.</param>
    private static Func<T, T, float, T> Incremental<T>(Chain? chain, Func<T> get, Func<T, T, float, T> blend, Func<T, T, T, T> carry)
    {
        var (round, start) = (0, default(T)!);
        return (from, to, t) =>
        {
            if (chain is not { RoundsAdded: > 0 })
            {
                return blend(from, to, t);
            }

            // Between rounds every tween is rewound to 0, which must move nothing.
            if (t == 0)
            {
                return get();
            }

            if (round != chain.RoundsAdded)
            {
                (round, start) = (chain.RoundsAdded, get());
            }

            return carry(start, from, blend(from, to, t));
        };
    }

    private DoTweenEx Vector(Func<Vector3> get, Action<Vector3> set, Vector3 end, float time, bool snap = false)
    {
        var chain = temSeq;
        var blend = Incremental(chain, get, (from, to, t) => Blend(chain, from, to, t), (start, from, value) => start + value - from);
        return Append(Tween.To(get, v => set(snap ? Vector3.Round(v) : v), end, time, blend));
    }

    private DoTweenEx Number(Func<float> get, Action<float> set, float end, float time, bool snap = false) =>
        Vector(() => new(get()), v => set(v.X), new(end), time, snap);

    private DoTweenEx WorldAxis(int axis, float end, float time, bool snap) =>
        Number(() => Node.Position[axis], v => Node.Position = Node.Position.WithElement(axis, v), end, time, snap);

    private DoTweenEx LocalAxis(int axis, float end, float time, bool snap) =>
        Number(() => Node.LocalPosition[axis], v => Node.LocalPosition = Node.LocalPosition.WithElement(axis, v), end, time, snap);

    private DoTweenEx ScaleAxis(int axis, float end, float time) =>
        Number(() => Node.LocalScale[axis], v => Node.LocalScale = Node.LocalScale.WithElement(axis, v), end, time);

    private DoTweenEx Fade(Graphic graphic, float alpha, float time) => Number(() => graphic.Alpha, v => graphic.Alpha = v, alpha, time);

    private DoTweenEx Turn(Func<Quaternion> get, Action<Quaternion> set, Vector3 angles, float time)
    {
        var chain = temSeq;
        var blend = Incremental(
            chain,
            get,
            (from, to, t) => chain is { IsRelative: true } ? from * Rotations.Euler(angles * t) : Quaternion.Slerp(from, to, t),
            (start, from, value) => start * Quaternion.Inverse(from) * value);
        return Append(Tween.To(get, set, Rotations.Euler(angles), time, blend));
    }

    private DoTweenEx Shake(Func<Vector3> get, Action<Vector3> set, Vector3 strength, float time, int vibrato, float randomness, bool fade)
    {
        var offsets = new Vector3[Math.Max((int)(vibrato * time), 2) + 1];
        var angle = World.Current.Random.NextSingle() * 360;
        for (var i = 1; i < offsets.Length - 1; i++)
        {
            angle += 180 + (randomness * ((2 * World.Current.Random.NextSingle()) - 1));
            var (sin, cos) = float.SinCosPi(angle / 180);
            offsets[i] = strength * new Vector3(cos, sin, 0) * (fade ? 1 - ((i - 1f) / (offsets.Length - 1)) : 1);
        }

        return Append(Tween.To(get, set, default, time, (from, _, t) =>
        {
            var place = t * (offsets.Length - 1);
            var leg = Math.Min((int)place, offsets.Length - 2);
            return from + Vector3.Lerp(offsets[leg], offsets[leg + 1], place - leg);
        }).WithEase(Ease.Linear));
    }

    private DoTweenEx Jump(Func<Vector3> get, Action<Vector3> set, Vector3 end, float time, bool snap, float height, int hops)
    {
        var jump = new Chain(Tween.Sequence(), temSeq);
        Append(jump.Sequence);
        temSeq = jump;
        return Append(Tween.To(get, v => set(snap ? Vector3.Round(v) : v), end, time, (from, to, t) =>
        {
            var hop = t * Math.Max(hops, 1) % 1;
            return Blend(jump, from, to, t) + (Vector3.UnitY * height * 4 * hop * (1 - hop));
        }).WithEase(Ease.Linear));
    }
}
