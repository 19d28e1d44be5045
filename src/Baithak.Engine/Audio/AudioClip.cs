using System.Buffers.Binary;
using NVorbis;

namespace Baithak.Engine.Audio;

/// <summary>A sound. Making one is cheap: it is decoded on a worker thread, and only once a sound device is to play it.</summary>
public sealed class AudioClip
{
    private const int SampleRateOffset = 40;
    private const int PagePositionOffset = 6;

    private readonly byte[]? _encoded;
    private volatile float[]? _samples;
    private bool _decoding;

    /// <summary>A clip of mono samples between -1 and 1.</summary>
    public AudioClip(string name, float[] samples, int sampleRate) : this(name, samples.Length, sampleRate, null) => _samples = samples;

    private AudioClip(string name, long sampleCount, int sampleRate, byte[]? encoded)
    {
        Name = name;
        SampleRate = sampleRate;
        Length = (double)sampleCount / sampleRate;
        _encoded = encoded;
    }

    /// <summary>The file's name without folder or extension.</summary>
    public string Name { get; }

    /// <summary>In seconds.</summary>
    public double Length { get; }

    public int SampleRate { get; }

    /// <summary>Null until <see cref="Prepare"/> has finished.</summary>
    internal float[]? Samples => _samples;

    /// <exception cref="InvalidDataException">The bytes are not Ogg Vorbis.</exception>
    public static AudioClip FromOgg(string name, byte[] bytes)
    {
        // Opening a decoder takes milliseconds, so the length comes straight from the first and the last page.
        ReadOnlySpan<byte> data = bytes;
        var lastPage = data.LastIndexOf("OggS\0"u8);
        if (!data.StartsWith("OggS"u8)
            || lastPage < SampleRateOffset + sizeof(int)
            || lastPage + PagePositionOffset + sizeof(long) > data.Length)
        {
            throw new InvalidDataException($"The sound {name} is not an Ogg file.");
        }

        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(data[SampleRateOffset..]);
        var sampleCount = BinaryPrimitives.ReadInt64LittleEndian(data[(lastPage + PagePositionOffset)..]);
        if (sampleRate <= 0 || sampleCount <= 0)
        {
            throw new InvalidDataException($"The sound {name} is empty.");
        }

        return new AudioClip(Path.GetFileNameWithoutExtension(name), sampleCount, sampleRate, bytes);
    }

    /// <summary>Decodes Ogg Vorbis to mono on the calling thread.</summary>
    public static float[] Decode(byte[] bytes)
    {
        using var reader = new VorbisReader(new MemoryStream(bytes));
        var channels = reader.Channels;
        var mono = new List<float>((int)Math.Min(reader.TotalSamples, 1 << 24));
        var block = new float[4096 * channels];
        for (int read; (read = reader.ReadSamples(block, 0, block.Length)) > 0;)
        {
            for (var i = 0; i < read; i += channels)
            {
                mono.Add((block[i] + block[i + channels - 1]) / 2);
            }
        }

        return [.. mono];
    }

    /// <summary>Starts decoding, unless that is done or under way. A clip that does not decode becomes silence.</summary>
    internal void Prepare()
    {
        if (_encoded is null || _decoding)
        {
            return;
        }

        _decoding = true;
        _ = Task.Run(() =>
        {
            try
            {
                _samples = Decode(_encoded);
            }
            catch (Exception e)
            {
                _samples = [];
                Log.Error($"The sound {Name} does not decode: {e.Message}");
            }
        });
    }
}
