using System.Runtime.InteropServices;

namespace Baithak.Engine.Audio;

/// <summary>
/// A clip's decoded samples, outside the collector's heap: a piece of music takes megabytes, which the collector would keep as garbage
/// until its next thorough collection, whereas these go back at once when the clip lets go of them. They are kept in 16 bits, as the
/// files were made, half the room of the mixer's floating point: a piece of music takes 4 to 5 MB.
/// </summary>
internal sealed unsafe class SampleBuffer : IDisposable
{
    private const float Full = short.MaxValue;

    private short* _data;

    public SampleBuffer(int capacity)
    {
        _data = (short*)NativeMemory.Alloc((nuint)Math.Max(capacity, 1), sizeof(short));
        Capacity = capacity;
    }

    ~SampleBuffer() => NativeMemory.Free(_data);

    public int Capacity { get; private set; }

    /// <summary>How many of the samples hold sound.</summary>
    public int Length { get; set; }

    public Span<short> Span => new(_data, Length);

    /// <summary>The level of a sample between -1 and 1, as the buffer holds it.</summary>
    public static short Level(float sample) => (short)MathF.Round(Math.Clamp(sample, -1, 1) * Full);

    /// <summary>A sample as the mixer takes it, between -1 and 1.</summary>
    public static float Sample(short level) => level * (1f / Full);

    /// <summary>Makes room for at least so many samples, keeping those that there are.</summary>
    public void Grow(int capacity)
    {
        _data = (short*)NativeMemory.Realloc(_data, (nuint)capacity * sizeof(short));
        Capacity = capacity;
    }

    public void Dispose()
    {
        NativeMemory.Free(_data);
        _data = null;
        Length = Capacity = 0;
        GC.SuppressFinalize(this);
    }
}
