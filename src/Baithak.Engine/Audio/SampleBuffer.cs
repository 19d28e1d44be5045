using System.Runtime.InteropServices;

namespace Baithak.Engine.Audio;

/// <summary>
/// A clip's decoded samples, outside the collector's heap: a piece of music takes megabytes, which the collector would keep as garbage
/// until its next thorough collection, whereas these go back at once when the clip lets go of them.
/// </summary>
internal sealed unsafe class SampleBuffer : IDisposable
{
    private float* _data;

    public SampleBuffer(int capacity)
    {
        _data = (float*)NativeMemory.Alloc((nuint)Math.Max(capacity, 1), sizeof(float));
        Capacity = capacity;
    }

    ~SampleBuffer() => NativeMemory.Free(_data);

    public int Capacity { get; private set; }

    /// <summary>How many of the samples hold sound.</summary>
    public int Length { get; set; }

    public Span<float> Span => new(_data, Length);

    /// <summary>Makes room for at least so many samples, keeping those that there are.</summary>
    public void Grow(int capacity)
    {
        _data = (float*)NativeMemory.Realloc(_data, (nuint)capacity * sizeof(float));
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
