using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Baithak.Engine.Drawing;

/// <summary>
/// Shrinks the screen into a small copy, a cell a pixel, and spreads the copy back over the screen's pixels, as Skia's linear filter
/// and shader do at the cell's scale: to the same pixels when shrinking, and when spreading where the cell is a power of two. For a
/// dialog's blur renewed over the whole screen at 1280×720, Skia's general pipeline took some 1 ms to shrink and 4 to spread; these
/// take a fifth and a third of that.
/// </summary>
/// <remarks>
/// A hot path. A cell is the mean of the two by two pixels about its centre, or the pixel there for a cell of odd size, rounded down.
/// In spreading, each row of cells is first spread across, a pixel as four 16-bit channels, and the screen's rows then mix the two
/// rows of cells about them, eight channels at a time. A weight of 16 stands for 1 in each direction, so that a sum fits in 16 bits.
/// </remarks>
internal sealed unsafe class CellScaler
{
    private const int One = 16;

    private readonly SKSizeI _cells;
    private readonly int _cell;

    /// <summary>For each column of the screen, the columns of cells on its left and its right, and the weight of the right.</summary>
    private readonly Column[] _columns;

    private readonly ulong[] _widened;
    private readonly ulong[] _upper;
    private readonly ulong[] _lower;

    public CellScaler(SKSizeI cells, SKSizeI pixels, int cell)
    {
        (_cells, _cell) = (cells, cell);
        _columns = new Column[pixels.Width];
        for (var x = 0; x < pixels.Width; x++)
        {
            var (left, weight) = Between(x, cells.Width);
            _columns[x] = new() { Left = left, Right = Math.Min(left + 1, cells.Width - 1), Weight = (ulong)weight };
        }

        (_widened, _upper, _lower) = (new ulong[cells.Width], new ulong[pixels.Width], new ulong[pixels.Width]);
    }

    /// <summary>
    /// Compiles the scaling on the calling thread. Its vector code is left out of what is compiled ahead of time, and a dialog's first
    /// blur, in the tap that opens it, would compile it in its frame.
    /// </summary>
    internal static void CompileAhead()
    {
        using var cells = new SKBitmap(2, 2);
        using var pixels = new SKBitmap(8, 8);
        var scaler = new CellScaler(new(2, 2), new(8, 8), 4);
        scaler.Shrink(pixels.PeekPixels(), cells.PeekPixels(), new(0, 0, 2, 2), default);
        scaler.Spread(cells.PeekPixels(), pixels.PeekPixels(), new(0, 0, 8, 8));
    }

    /// <summary>Shrinks the pixels of an area of cells into the cells, each put <paramref name="shift"/> away from its place.</summary>
    /// <remarks>Both are 32-bit pixels of the same kind.</remarks>
    public void Shrink(SKPixmap pixels, SKPixmap cells, SKRectI area, SKPointI shift)
    {
        var (near, far) = _cell % 2 == 0 ? ((_cell / 2) - 1, _cell / 2) : (_cell / 2, _cell / 2);
        area = SKRectI.Intersect(area, new(0, 0, _cells.Width, _cells.Height));
        for (var y = area.Top; y < area.Bottom; y++)
        {
            var upper = (uint*)((byte*)pixels.GetPixels() + ((long)((y * _cell) + near) * pixels.RowBytes));
            var lower = (uint*)((byte*)pixels.GetPixels() + ((long)((y * _cell) + far) * pixels.RowBytes));
            var row = (uint*)((byte*)cells.GetPixels() + ((long)(y + shift.Y) * cells.RowBytes)) + shift.X;
            for (var x = area.Left; x < area.Right; x++)
            {
                var (left, right) = ((x * _cell) + near, (x * _cell) + far);
                row[x] = Mean(upper[left], upper[right], lower[left], lower[right]);
            }
        }
    }

    /// <summary>Spreads the cells over an area of the pixels; both are 32-bit pixels of the same kind.</summary>
    public void Spread(SKPixmap cells, SKPixmap pixels, SKRectI area)
    {
        area = SKRectI.Intersect(area, new(0, 0, pixels.Width, pixels.Height));
        var (upperRow, lowerRow) = (-1, -1);
        var (upper, lower) = (_upper, _lower);
        for (var y = area.Top; y < area.Bottom; y++)
        {
            var (above, weight) = Between(y, _cells.Height);
            var below = Math.Min(above + 1, _cells.Height - 1);
            if (above == lowerRow)
            {
                (upper, lower, upperRow) = (lower, upper, lowerRow);
                lowerRow = -1;
            }

            if (above != upperRow)
            {
                SpreadAcross(cells, upperRow = above, area, upper);
            }

            if (below != lowerRow)
            {
                SpreadAcross(cells, lowerRow = below, area, lower);
            }

            Mix(upper, lower, (ushort)weight, area, (byte*)pixels.GetPixels() + ((long)y * pixels.RowBytes));
        }
    }

    /// <summary>The cell before a pixel's centre, clamped, and the weight of the one after it.</summary>
    private (int Before, int Weight) Between(int pixel, int cells)
    {
        // The centre lies at (2 × pixel + 1 - cell) / (2 × cell) of a cell after the first cell's centre.
        var (offset, span) = ((2 * pixel) + 1 - _cell, 2 * _cell);
        var before = (int)Math.Floor(offset / (double)span);
        var weight = (int)Math.Round((offset - (before * span)) * (double)One / span);
        return before < 0 ? (0, 0) : before >= cells - 1 ? (cells - 1, 0) : (before, weight);
    }

    /// <summary>The mean of four pixels, channel by channel and rounded down, two channels at a time in 16 bits each.</summary>
    private static uint Mean(uint a, uint b, uint c, uint d)
    {
        const uint Alternate = 0x00FF00FF;
        var even = (a & Alternate) + (b & Alternate) + (c & Alternate) + (d & Alternate);
        var odd = ((a >> 8) & Alternate) + ((b >> 8) & Alternate) + ((c >> 8) & Alternate) + ((d >> 8) & Alternate);
        return ((even >> 2) & Alternate) | (((odd >> 2) & Alternate) << 8);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SpreadAcross(SKPixmap cells, int row, SKRectI area, ulong[] into)
    {
        var source = (uint*)((byte*)cells.GetPixels() + ((long)row * cells.RowBytes));
        for (var x = 0; x < _cells.Width; x++)
        {
            var pixel = source[x];
            _widened[x] = (pixel & 0xFF) | ((ulong)(pixel & 0xFF00) << 8) | ((ulong)(pixel & 0xFF0000) << 16)
                | ((ulong)(pixel & 0xFF000000) << 24);
        }

        for (var x = area.Left; x < area.Right; x++)
        {
            ref readonly var column = ref _columns[x];
            into[x] = ((One - column.Weight) * _widened[column.Left]) + (column.Weight * _widened[column.Right]);
        }
    }

    /// <summary>Mixes two spread rows of cells into a row of pixels, the lower by <paramref name="weight"/>.</summary>
    /// <remarks>Unoptimised, as the runtime first compiles a method, this took three times as long as Skia's pipeline.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Mix(ulong[] upper, ulong[] lower, ushort weight, SKRectI area, byte* row)
    {
        var (upperWeight, lowerWeight) = ((ushort)(One - weight), weight);
        var (end, i) = (area.Right * 4, area.Left * 4);
        fixed (ulong* upperPixels = upper, lowerPixels = lower)
        {
            var above = (ushort*)upperPixels;
            var below = (ushort*)lowerPixels;
            for (; i + 16 <= end; i += 16)
            {
                var first = (Vector128.Load(above + i) * upperWeight) + (Vector128.Load(below + i) * lowerWeight);
                var second = (Vector128.Load(above + i + 8) * upperWeight) + (Vector128.Load(below + i + 8) * lowerWeight);
                Vector128.Store(Vector128.Narrow(Vector128.ShiftRightLogical(first, 8), Vector128.ShiftRightLogical(second, 8)), row + i);
            }

            for (; i < end; i++)
            {
                row[i] = (byte)(((above[i] * upperWeight) + (below[i] * lowerWeight)) >> 8);
            }
        }
    }

    private struct Column
    {
        public int Left;
        public int Right;
        public ulong Weight;
    }
}
