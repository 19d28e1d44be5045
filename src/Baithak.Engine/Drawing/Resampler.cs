using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Baithak.Engine.Drawing;

/// <summary>
/// Draws a turned, tilted, scaled or tinted image straight into a surface in memory, with linear sampling. Skia has only its general
/// pipeline for these, at some 15 ns a pixel on x64; and they are what a card table is made of.
/// </summary>
/// <remarks>A hot path. It takes eight pixels at a time, each as two pairs of 16-bit channels. A weight of 256 stands for 1.</remarks>
internal sealed unsafe class Resampler : IDisposable
{
    private const float One = 256;
    private const float HardEdge = 1000;

    private readonly SKPixmap _source = new();
    private readonly SKPixmap _target = new();

    /// <summary>Stretches the image over an area of the canvas, under the canvas's matrix and clip.</summary>
    /// <param name="surface">What the canvas draws into, or null where it draws into <paramref name="pixels"/> alone.</param>
    /// <returns>False when it is a case for Skia: another processor, a clip that is no rectangle, or pixels of another kind.</returns>
    public bool TryDraw(SKSurface? surface, SKBitmap? pixels, SKCanvas canvas, SKImage image, SKRect area, Color tint, bool smoothEdges)
    {
        if (!Avx2.IsSupported || !canvas.IsClipRect || !(surface?.PeekPixels(_target) ?? pixels?.PeekPixels(_target) ?? false)
            || !image.PeekPixels(_source)
            || _source.ColorType != _target.ColorType || _source.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888)
            || _source.AlphaType == SKAlphaType.Unpremul || image.Width < 2 || image.Height < 2)
        {
            return false;
        }

        var size = new Vector2(image.Width, image.Height);
        var toScreen = canvas.TotalMatrix.PreConcat(
            SKMatrix.CreateScaleTranslation(area.Width / size.X, area.Height / size.Y, area.Left, area.Top));
        var bounds = toScreen.MapRect(new(0, 0, size.X, size.Y));
        var box = SKRectI.Ceiling(SKRect.Intersect(SKRect.Inflate(bounds, 1, 1), canvas.DeviceClipBounds), outwards: true);
        if (!box.IsEmpty && toScreen.TryInvert(out var toImage))
        {
            var sharpness = smoothEdges ? PixelsToATexel(toImage, toScreen.MapPoint(size.X / 2, size.Y / 2)) : new(HardEdge);
            var factors = Vector4.Clamp(new(tint.B, tint.G, tint.R, 1), Vector4.Zero, Vector4.One) * Math.Clamp(tint.A, 0, 1) * One;
            (factors.X, factors.Z) = _target.ColorType == SKColorType.Bgra8888 ? (factors.X, factors.Z) : (factors.Z, factors.X);
            Fill(box, toImage, size, sharpness, Vector4.Round(factors));
        }

        return true;
    }

    public void Dispose()
    {
        _source.Dispose();
        _target.Dispose();
    }

    /// <summary>How far the screen point moves away from each pair of the image's edges for a step of one texel.</summary>
    private static Vector2 PixelsToATexel(in SKMatrix toImage, SKPoint at)
    {
        var here = toImage.MapPoint(at);
        var (across, down) = (toImage.MapPoint(at.X + 1, at.Y) - here, toImage.MapPoint(at.X, at.Y + 1) - here);
        return Vector2.One / Vector2.Hypot(new(across.X, across.Y), new(down.X, down.Y));
    }

    /// <summary>Narrows a row's span to where start + x × step is not negative.</summary>
    /// <remarks>Inlined: called, its four calls a row took a tenth of the time that a frame of the rummy result's pull-back drew.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void KeepPositive(float start, float step, ref float left, ref float right)
    {
        if (step > 0)
        {
            left = MathF.Max(left, -start / step);
        }
        else if (step < 0)
        {
            right = MathF.Min(right, -start / step);
        }
        else if (start < 0)
        {
            right = -1;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> Limit(Vector256<float> value, float most) =>
        Avx.Min(Avx.Max(value, Vector256<float>.Zero), Vector256.Create(most));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Twice(Vector256<int> value) => (value | (value << 16)).AsUInt16();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Weight(Vector256<float> share) => Twice(Avx.ConvertToVector256Int32(share * One));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Even(Vector256<int> pixels) => pixels.AsUInt16() & Vector256.Create((ushort)0xFF);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Odd(Vector256<int> pixels) => pixels.AsUInt16() >> 8;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Scale(Vector256<ushort> channels, Vector256<ushort> by) =>
        ((channels * by) + Vector256.Create((ushort)128)) >> 8;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Mix(Vector256<ushort> from, Vector256<ushort> to, Vector256<ushort> by) =>
        ((from << 8) + ((to - from) * by) + Vector256.Create((ushort)128)) >> 8;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<byte> Join(Vector256<ushort> even, Vector256<ushort> odd) => (even | (odd << 8)).AsByte();

    /// <summary>Eight texels and those to their right. Plain loads, since gathering is slower on many processors.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (Vector256<int> Left, Vector256<int> Right) Neighbours(int* image, int* at)
    {
        var first = Vector256.Create(*(long*)(image + at[0]), *(long*)(image + at[1]), *(long*)(image + at[4]), *(long*)(image + at[5]));
        var second = Vector256.Create(*(long*)(image + at[2]), *(long*)(image + at[3]), *(long*)(image + at[6]), *(long*)(image + at[7]));
        return (
            Avx.Shuffle(first.AsSingle(), second.AsSingle(), 0b10_00_10_00).AsInt32(),
            Avx.Shuffle(first.AsSingle(), second.AsSingle(), 0b11_01_11_01).AsInt32());
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Fill(SKRectI box, in SKMatrix toImage, Vector2 size, Vector2 sharpness, Vector4 factors)
    {
        var source = (int*)_source.GetPixels();
        var target = (byte*)_target.GetPixels();
        var (sourcePitch, targetPitch) = (_source.RowBytes / sizeof(int), _target.RowBytes);
        var texels = stackalloc int[Vector256<int>.Count];

        // Of the four texels around a place, these are the furthest that the top-left one can lie.
        var (lastColumn, lastLine) = (Vector256.Create((int)size.X - 2), Vector256.Create((int)size.Y - 2));
        var evenTint = Vector256.Create((int)factors.X | ((int)factors.Z << 16)).AsUInt16();
        var oddTint = Vector256.Create((int)factors.Y | ((int)factors.W << 16)).AsUInt16();
        var (half, fringe) = (Vector256.Create(0.5f), new Vector2(0.5f) / sharpness);
        var (whole, opaque) = (Vector256.Create((ushort)One), Vector256.Create(255));

        // Multiplying by a weight of 256 leaves a channel as it is, and a pixel drawn wholly opaque leaves nothing of what lay under it.
        var untinted = factors == new Vector4(One);

        // Places in the image are homogeneous: the texel is (X / Z, Y / Z).
        var step = new Vector3(toImage.ScaleX, toImage.SkewY, toImage.Persp0);
        var rowStep = new Vector3(toImage.SkewX, toImage.ScaleY, toImage.Persp1);
        var origin = new Vector3(toImage.TransX, toImage.TransY, toImage.Persp2) + ((step + rowStep) / 2);

        // Without perspective along the rows, as a picture turned or scaled flat on the screen, a row lies at one depth.
        var flat = step.Z == 0;
        for (var y = box.Top; y < box.Bottom; y++)
        {
            var (start, reach) = (origin + (rowStep * y), size + fringe);
            var rowDepth = Vector256<float>.One / Vector256.Create(start.Z);
            float left = box.Left, right = box.Right - 1;
            KeepPositive(start.X + (fringe.X * start.Z), step.X + (fringe.X * step.Z), ref left, ref right);
            KeepPositive(start.Y + (fringe.Y * start.Z), step.Y + (fringe.Y * step.Z), ref left, ref right);
            KeepPositive((reach.X * start.Z) - start.X, (reach.X * step.Z) - step.X, ref left, ref right);
            KeepPositive((reach.Y * start.Z) - start.Y, (reach.Y * step.Z) - step.Y, ref left, ref right);
            if (!(left <= right))
            {
                continue;
            }

            var row = (int*)(target + ((long)y * targetPitch));
            for (var (x, end) = ((int)MathF.Ceiling(left), (int)right + 1); x < end; x += Vector256<int>.Count)
            {
                var columns = Vector256.Create(x) + Vector256<int>.Indices;
                var xs = Vector256.ConvertToSingle(columns);
                var depth = flat ? rowDepth : Vector256<float>.One / (Vector256.Create(start.Z) + (xs * step.Z));
                var u = (Vector256.Create(start.X) + (xs * step.X)) * depth;
                var v = (Vector256.Create(start.Y) + (xs * step.Y)) * depth;
                var cover = Weight(
                    Limit((Avx.Min(u, Vector256.Create(size.X) - u) * sharpness.X) + half, 1)
                    * Limit((Avx.Min(v, Vector256.Create(size.Y) - v) * sharpness.Y) + half, 1));

                // Limited, even what is not a number names a texel inside the image.
                u = Limit(u - half, size.X - 1);
                v = Limit(v - half, size.Y - 1);
                var column = Vector256.Min(Avx.ConvertToVector256Int32WithTruncation(u), lastColumn);
                var line = Vector256.Min(Avx.ConvertToVector256Int32WithTruncation(v), lastLine);
                var across = Weight(u - Vector256.ConvertToSingle(column));
                var down = Weight(v - Vector256.ConvertToSingle(line));
                ((line * sourcePitch) + column).Store(texels);
                var (a, b) = Neighbours(source, texels);
                var (c, d) = Neighbours(source + sourcePitch, texels);
                if ((a | b | c | d) == Vector256<int>.Zero)
                {
                    continue;
                }

                var even = Mix(Mix(Even(a), Even(b), across), Mix(Even(c), Even(d), across), down);
                var odd = Mix(Mix(Odd(a), Odd(b), across), Mix(Odd(c), Odd(d), across), down);
                if (!untinted)
                {
                    (even, odd) = (Scale(even, evenTint), Scale(odd, oddTint));
                }

                if (cover != whole)
                {
                    (even, odd) = (Scale(even, cover), Scale(odd, cover));
                }

                var inSpan = Vector256.LessThan(columns, Vector256.Create(end));
                var alpha = odd.AsInt32() >>> 16;
                var blended = Join(even, odd);
                if (alpha != opaque)
                {
                    var under = Avx2.MaskLoad(row + x, inSpan);
                    var rest = Twice(Vector256.Create((int)One) - alpha - (alpha >> 7));
                    blended = Avx2.AddSaturate(blended, Join(Scale(Even(under), rest), Scale(Odd(under), rest)));
                }

                Avx2.MaskStore(row + x, inSpan, blended.AsInt32());
            }
        }
    }
}
