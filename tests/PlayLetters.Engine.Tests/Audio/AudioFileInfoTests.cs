/*
 * Checks that AudioFileInfo.TryReadDuration works out the length of a sound from the bytes of a
 * WAV or Ogg Vorbis file, and returns false instead of throwing when it cannot. The helpers build
 * small files by hand with only the header fields and sizes a length depends on, and Write puts
 * them in a temporary folder. xUnit creates a new instance for each test case, so each case has
 * its own folder, which Dispose deletes.
 */
using System.Buffers.Binary;
using PlayLetters.Engine.Audio;

namespace PlayLetters.Engine.Tests.Audio;

public sealed class AudioFileInfoTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("audio-info").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(22050, 1, 22050, 1.0f)]
    [InlineData(44100, 2, 11025, 0.25f)]
    public void A_wav_file_gives_its_length_from_the_data_chunk(int rate, int channels, int frames, float seconds)
    {
        // The length is frames over rate: 11025 / 44100 = 0.25. Stereo doubles the data bytes but
        // must not double the length.
        string path = Write("clip.wav", Wav(rate, channels, frames));
        Assert.True(AudioFileInfo.TryReadDuration(path, out float read));
        Assert.Equal(seconds, read, 3);
    }

    [Fact]
    public void An_ogg_vorbis_file_gives_its_length_from_the_last_page()
    {
        // The granule position counts samples, so 66150 / 44100 = 1.5 seconds.
        string path = Write("clip.ogg", Ogg(rate: 44100, lastGranule: 66150));
        Assert.True(AudioFileInfo.TryReadDuration(path, out float read));
        Assert.Equal(1.5f, read, 3);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("text")]
    [InlineData("truncated wav")]
    [InlineData("missing")]
    public void Anything_else_gives_no_length_and_no_exception(string kind)
    {
        string path = Path.Combine(_folder, "bad");
        switch (kind)
        {
            case "empty": File.WriteAllBytes(path, []); break;
            case "text": File.WriteAllText(path, "not a sound at all"); break;
            // Thirty bytes end inside the format chunk, before the data chunk that starts at byte
            // 36.
            case "truncated wav": File.WriteAllBytes(path, Wav(22050, 1, 100)[..30]); break;
            // The "missing" case writes nothing, so the path names no file.
            default: break;
        }

        Assert.False(AudioFileInfo.TryReadDuration(path, out _));
    }

    private string Write(string name, byte[] bytes)
    {
        string path = Path.Combine(_folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    private static byte[] Wav(int rate, int channels, int frames)
    {
        // Samples are 16 bit, two bytes for each channel: 11025 stereo frames take 44100 bytes.
        int dataBytes = frames * channels * 2;
        var b = new byte[44 + dataBytes];
        "RIFF"u8.CopyTo(b);
        // The RIFF size leaves out its own 8 byte chunk header, so it is 44 - 8 = 36 plus the
        // data.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(4), 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(b.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(22), (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(24), rate);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(28), rate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(32), (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(34), 16);
        "data"u8.CopyTo(b.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(40), dataBytes);
        return b;
    }

    /// <summary>Two pages: the identification header, then a last page carrying the final granule position.</summary>
    private static byte[] Ogg(int rate, long lastGranule)
    {
        var id = new byte[30];
        // Packet type 1 marks the identification header; after "vorbis" and a four byte version
        // come the channel count at 11 and the rate at 12.
        id[0] = 1;
        "vorbis"u8.CopyTo(id.AsSpan(1));
        id[11] = 2;
        BinaryPrimitives.WriteInt32LittleEndian(id.AsSpan(12), rate);
        var first = Page(0, id);
        var last = Page(lastGranule, new byte[40]);
        // The filler belongs to no page, so the last page does not directly follow the first.
        return [.. first, .. new byte[5000], .. last];
    }

    private static byte[] Page(long granule, byte[] packet)
    {
        // A page header is 27 bytes plus one for each segment. There is a single segment here, so
        // a packet must stay under 255 bytes for its length to fit in byte 27.
        var p = new byte[28 + packet.Length];
        "OggS"u8.CopyTo(p);
        BinaryPrimitives.WriteInt64LittleEndian(p.AsSpan(6), granule);
        p[26] = 1;
        p[27] = (byte)packet.Length;
        packet.CopyTo(p.AsSpan(28));
        return p;
    }
}
