using System.Buffers.Binary;
using NVorbis;

namespace Baithak.Engine.Audio;

/// <summary>
/// A sound. Making one is cheap: it is decoded on a worker thread, and only once a sound device is to play it. A long one, as music
/// is, is never decoded whole: each voice plays it from its file as it goes (<see cref="ClipStream"/>), and a decoder is opened ahead
/// on a worker so that it starts at once.
/// </summary>
public sealed class AudioClip
{
    private const int SampleRateOffset = 40;
    private const int PagePositionOffset = 6;

    /// <summary>
    /// Decoded, a clip takes two bytes a sample: a piece of music 4 to 5 MB. Shorter clips, the effects, are decoded whole and stay so,
    /// as they come again and again and must sound at once; longer ones are played from their files.
    /// </summary>
    private const double LongestKept = 10;

    private readonly byte[]? _encoded;
    private readonly Lock _lock = new();
    private volatile SampleBuffer? _samples;
    private ClipStream? _ahead;
    private bool _decoding;

    /// <summary>Counts the decodings started and the samples let go, so that a decoding that ends after a let-go is dropped.</summary>
    private int _generation;

    /// <summary>A clip of mono samples between -1 and 1.</summary>
    public AudioClip(string name, float[] samples, int sampleRate) : this(name, samples.Length, sampleRate, null)
    {
        _samples = new SampleBuffer(samples.Length) { Length = samples.Length };
        var levels = _samples.Span;
        for (var i = 0; i < samples.Length; i++)
        {
            levels[i] = SampleBuffer.Level(samples[i]);
        }
    }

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

    /// <summary>Null until <see cref="Prepare"/> has finished, and again once the samples are let go.</summary>
    internal SampleBuffer? Samples => _samples;

    /// <summary>Whether its samples are in memory, all of them. A long clip's never are.</summary>
    public bool IsDecoded => _samples is not null;

    /// <summary>Whether it would sound at once: its samples are in memory, or a long clip's decoder is open and waiting.</summary>
    public bool IsReady => IsDecoded || Volatile.Read(ref _ahead) is not null;

    /// <summary>Whether it is played from its file as it goes, not decoded whole.</summary>
    internal bool IsStreamed => _encoded is not null && Length > LongestKept;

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
        using var samples = DecodeToBuffer(bytes);
        var levels = samples.Span;
        var decoded = new float[levels.Length];
        for (var i = 0; i < levels.Length; i++)
        {
            decoded[i] = SampleBuffer.Sample(levels[i]);
        }

        return decoded;
    }

    /// <summary>Into a buffer of the length that the file tells, grown only if it tells too little.</summary>
    private static SampleBuffer DecodeToBuffer(byte[] bytes)
    {
        using var reader = new VorbisReader(new MemoryStream(bytes));
        var channels = reader.Channels;
        var mono = new SampleBuffer((int)Math.Clamp(reader.TotalSamples, 0, 1 << 24));
        try
        {
            var block = new float[4096 * channels];
            for (int read; (read = reader.ReadSamples(block, 0, block.Length)) > 0;)
            {
                var start = mono.Length;
                if (start + (read / channels) > mono.Capacity)
                {
                    mono.Grow(Math.Max(2 * mono.Capacity, start + (read / channels)));
                }

                mono.Length = start + (read / channels);
                var span = mono.Span;
                for (var i = 0; i < read; i += channels)
                {
                    span[start++] = SampleBuffer.Level((block[i] + block[i + channels - 1]) / 2);
                }
            }

            return mono;
        }
        catch
        {
            mono.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Starts decoding, unless that is done or under way; for a long clip, opens a decoder for its next voice. A clip that does not
    /// decode becomes silence.
    /// </summary>
    internal void Prepare()
    {
        int generation;
        lock (_lock)
        {
            if (_encoded is null || _decoding)
            {
                return;
            }

            (_decoding, generation) = (true, ++_generation);
        }

        _ = Task.Run(IsStreamed ? () => Open(generation) : () => Decode(generation));
    }

    /// <summary>
    /// The decoder opened ahead for a voice of a long clip, which the voice owns from then on; null while it is being opened, and
    /// the opening is then started.
    /// </summary>
    internal ClipStream? TakeStream()
    {
        var stream = Interlocked.Exchange(ref _ahead, null);
        if (stream is null)
        {
            Prepare();
            return null;
        }

        lock (_lock)
        {
            _decoding = false;
        }

        return stream;
    }

    /// <summary>Lets go of the decoder that a long clip holds ready, which is opened again when the clip is next played.</summary>
    internal void LetGo()
    {
        if (!IsStreamed)
        {
            return;
        }

        lock (_lock)
        {
            Interlocked.Exchange(ref _ahead, null)?.Dispose();
            _decoding = false;
            _generation++;
        }
    }

    private void Decode(int generation)
    {
        SampleBuffer samples;
        try
        {
            samples = DecodeToBuffer(_encoded!);
        }
        catch (Exception e)
        {
            samples = new SampleBuffer(0);
            Log.Error($"The sound {Name} does not decode: {e.Message}");
        }

        lock (_lock)
        {
            if (generation == _generation)
            {
                _samples = samples;
                return;
            }
        }

        samples.Dispose();
    }

    private void Open(int generation)
    {
        ClipStream? stream;
        try
        {
            stream = new ClipStream(_encoded!);
        }
        catch (Exception e)
        {
            // Silence in its place, as for a short clip that does not decode.
            _samples = new SampleBuffer(0);
            Log.Error($"The sound {Name} does not decode: {e.Message}");
            return;
        }

        lock (_lock)
        {
            if (generation == _generation)
            {
                _ahead = stream;
                return;
            }
        }

        stream.Dispose();
    }
}
