/*
 * Encodes samples into a complete Ogg Vorbis file in memory. Three header packets go out first,
 * then blocks of samples pass through the encoder, and the two local functions move its packets
 * into pages and the pages into the buffer.
 */
using OggVorbisEncoder;

namespace Baithak.Sounds;

internal static class OggFile
{
    private const float Quality = 0.1f;
    private const int BlockLength = 1024;

    /// <summary>Encodes mono samples as Ogg Vorbis that decodes to just as many, as a seamless loop needs.</summary>
    public static byte[] Encode(float[] samples)
    {
        var info = VorbisInfo.InitVariableBitRate(channels: 1, Track.SampleRate, Quality);
        var ogg = new OggStream(serialNumber: 1);
        using var file = new MemoryStream();

        ogg.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        ogg.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(new Comments()));
        ogg.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
        // Forcing the page out here makes the audio start on a fresh page, as Ogg Vorbis demands.
        WritePages(force: true);

        var encoder = ProcessingState.Create(info);

        // The encoder swallows the first block that it is given.
        foreach (var block in samples.Chunk(BlockLength).Prepend(new float[BlockLength]))
        {
            // The last chunk may be shorter, so its own length is passed: 2500 samples give 1024,
            // 1024 and 452.
            encoder.WriteData([block], block.Length);
            WritePackets();
        }

        // The end mark must come before the last drain, which fetches the packets still held back.
        encoder.WriteEndOfStream();
        WritePackets();
        WritePages(force: true);
        return file.ToArray();

        void WritePackets()
        {
            while (!ogg.Finished && encoder.PacketOut(out var packet))
            {
                ogg.PacketIn(packet);
                WritePages(force: false);
            }
        }

        void WritePages(bool force)
        {
            while (ogg.PageOut(out var page, force))
            {
                file.Write(page.Header);
                file.Write(page.Body);
            }
        }
    }
}
