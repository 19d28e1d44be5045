namespace Baithak.Engine.Tests.Audio;

public sealed class ClipStreamTests
{
    private static byte[] Music => File.ReadAllBytes(Path.Combine(ContentFolder.Find(), "client_res", "audio", "music_tutorial.ogg"));

    /// <summary>A decoder opened on a worker has its first block decoded there, not on the sound device's thread.</summary>
    [Fact]
    public void AnOpenedStreamHoldsItsFirstSamples()
    {
        using var stream = new ClipStream(Music);
        Assert.Equal((0, 4096), (stream.Start, stream.Count));
    }

    /// <summary>
    /// A piece of music played from its file, a device's buffer at a time, sounds as the whole piece decoded does, across the loop's
    /// seam too, however much of the window each buffer leaves behind.
    /// </summary>
    [Theory]
    [InlineData(1026)]
    [InlineData(4097)]
    [InlineData(9000)]
    public void MusicPlayedAsItGoesMatchesTheWholeDecodedAndRunsOnAcrossTheSeam(int buffer)
    {
        var encoded = Music;
        var whole = AudioClip.Decode(encoded);
        using var stream = new ClipStream(encoded);
        var heard = new List<float>();
        for (long at = 0; at < whole.Length + (3L * buffer);)
        {
            var window = stream.Window(at, buffer, loops: true);
            Assert.Equal(at, stream.Start);
            var taken = window[..Math.Min(buffer, window.Length)];
            heard.AddRange(taken.ToArray().Select(SampleBuffer.Sample));
            at += taken.Length;

            // Played a little at a time, as the mixer does at another rate.
            stream.Window(at - (buffer / 3), buffer / 2, loops: true);
        }

        Assert.Equal(whole, heard.Take(whole.Length));
        Assert.Equal(whole.Take(heard.Count - whole.Length), heard.Skip(whole.Length));
    }
}
