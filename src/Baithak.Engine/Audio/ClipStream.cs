using NVorbis;

namespace Baithak.Engine.Audio;

/// <summary>
/// A long clip's samples, decoded a little ahead of the voice that plays them: music is played from its file as it goes, in place of
/// 4 to 5 MB of samples a piece held whole, twice that while one piece fades into the next. Looped, it goes on from the file's start.
/// Only the voice's thread reads it.
/// </summary>
internal sealed class ClipStream : IDisposable
{
    /// <summary>Frames decoded at a time: a tenth of a second.</summary>
    private const int BlockFrames = 4096;

    private readonly VorbisReader _reader;
    private readonly float[] _block;
    private short[] _window = new short[2 * BlockFrames];

    /// <summary>Where the samples from <see cref="Start"/> lie in the window: played ones stay behind until room is needed.</summary>
    private int _first;
    private bool _hasEnded;

    /// <exception cref="InvalidDataException">The bytes are not Ogg Vorbis.</exception>
    public ClipStream(byte[] encoded)
    {
        try
        {
            // Each sample is brought within bounds as it is made 16 bits.
            _reader = new VorbisReader(new MemoryStream(encoded, writable: false)) { ClipSamples = false };
        }
        catch (ArgumentException error)
        {
            throw new InvalidDataException(error.Message, error);
        }

        _block = new float[BlockFrames * _reader.Channels];

        // Opened on a worker: its first block is decoded there too, and the decoder's code compiled, not on the device's thread.
        _ = Window(0, 1, loops: false);
    }

    /// <summary>
    /// The index of the window's first sample, counted from the clip's start and on through every loop, so that a voice's position
    /// runs on across the loop's seam.
    /// </summary>
    public long Start { get; private set; }

    /// <summary>How many of the window's samples hold sound.</summary>
    public int Count { get; private set; }

    /// <summary>
    /// Drops the samples before <paramref name="from"/> and decodes until the window holds <paramref name="count"/> from there, or
    /// the clip ends: fewer then, and none once all are played.
    /// </summary>
    public ReadOnlySpan<short> Window(long from, int count, bool loops)
    {
        var played = (int)Math.Clamp(from - Start, 0, Count);
        (_first, Start, Count) = (_first + played, Start + played, Count - played);

        var wanted = (int)Math.Min(from - Start + count, int.MaxValue / 2);
        var readSinceStart = true;
        while (Count < wanted && !_hasEnded)
        {
            var read = _reader.ReadSamples(_block, 0, _block.Length);
            if (read == 0)
            {
                // A file without a sample would loop for ever.
                _hasEnded = !loops || !readSinceStart;
                _reader.SeekTo(0);
                readSinceStart = false;
                continue;
            }

            readSinceStart = true;
            Append(read / _reader.Channels);
        }

        return new ReadOnlySpan<short>(_window, _first, Count);
    }

    public void Dispose() => _reader.Dispose();

    private void Append(int frames)
    {
        // The samples yet to play move to the front, some ten times a second, rather than in every buffer that the device asks for.
        if (_first + Count + frames > _window.Length)
        {
            if (Count + frames > _window.Length)
            {
                Array.Resize(ref _window, Math.Max(2 * _window.Length, Count + frames));
            }

            Array.Copy(_window, _first, _window, 0, Count);
            _first = 0;
        }

        var (channels, end) = (_reader.Channels, _first + Count);
        for (var i = 0; i < frames; i++)
        {
            var frame = i * channels;
            _window[end + i] = SampleBuffer.Level((_block[frame] + _block[frame + channels - 1]) / 2);
        }

        Count += frames;
    }
}
