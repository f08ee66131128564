/*
 * Works out how long a sound file plays by reading a few headers. TryReadDuration looks at the
 * first bytes to tell the container and hands the open file to TryWav or TryOgg. TryWav walks the
 * chunks and divides the data size by the byte rate; TryOgg takes the sample rate from the first
 * page and the final sample position from the last one. An unknown format or unusable header gives
 * false.
 */
using System.Buffers.Binary;

namespace PlayLetters.Engine.Audio;

/// <summary>Reads the length of a WAV or Ogg Vorbis file from its headers, without decoding it.</summary>
public static class AudioFileInfo
{
    /// <summary>
    /// How much of the file's end TryOgg loads to look for the last page header.
    /// </summary>
    private const int OggTailBytes = 64 * 1024;

    public static bool TryReadDuration(string path, out float seconds)
    {
        seconds = 0f;
        try
        {
            using var file = File.OpenRead(path);
            Span<byte> head = stackalloc byte[128];
            // A file shorter than 128 bytes is allowed here; the head is cut to what was read, and
            // later length checks use that.
            int n = file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
            head = head[..n];
            if (n >= 12 && head[..4].SequenceEqual("RIFF"u8) && head[8..12].SequenceEqual("WAVE"u8))
            {
                return TryWav(file, out seconds);
            }

            if (n >= 4 && head[..4].SequenceEqual("OggS"u8))
            {
                return TryOgg(file, head, out seconds);
            }

            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A missing, locked or truncated file counts as unknown length. Other exceptions, such
            // as for a null path, still reach the caller.
            return false;
        }
    }

    private static bool TryWav(FileStream file, out float seconds)
    {
        seconds = 0f;
        // Skips the 12-byte RIFF header, so the loop starts on the first chunk.
        file.Position = 12;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[16];
        uint byteRate = 0;
        while (file.ReadAtLeast(chunk, 8, throwOnEndOfStream: false) == 8)
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (chunk[..4].SequenceEqual("fmt "u8) && size >= 16)
            {
                if (file.ReadAtLeast(fmt, 16, throwOnEndOfStream: false) < 16)
                {
                    return false;
                }

                byteRate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[8..]);
                // Moves past the rest of the format chunk. Chunks are padded to an even size: a
                // size of 17 leaves 1 byte plus 1 of padding.
                file.Position += size - 16 + (size & 1);
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                // A streamed file may leave the size unset or too large; the file's end bounds it.
                long available = file.Length - file.Position;
                long bytes = Math.Min(size, available);
                // The format chunk has to come before the data, or there is no rate to divide by.
                if (byteRate == 0)
                {
                    return false;
                }

                // For example, 352800 bytes at 176400 bytes a second is 2 seconds.
                seconds = (float)((double)bytes / byteRate);
                return true;
            }
            else
            {
                file.Position += size + (size & 1);
            }
        }

        return false;
    }

    private static bool TryOgg(FileStream file, ReadOnlySpan<byte> head, out float seconds)
    {
        seconds = 0f;
        if (head.Length < 28)
        {
            return false;
        }

        // The identification packet starts right after the first page's segment table.
        int packet = 27 + head[26];
        // Type 1 followed by "vorbis" marks the identification header; other codecs in an Ogg
        // container are turned down here. The sample rate sits 12 bytes into the packet.
        if (head.Length < packet + 16 || head[packet] != 1 || !head.Slice(packet + 1, 6).SequenceEqual("vorbis"u8))
        {
            return false;
        }

        uint rate = BinaryPrimitives.ReadUInt32LittleEndian(head[(packet + 12)..]);
        if (rate == 0)
        {
            return false;
        }

        long start = Math.Max(0, file.Length - OggTailBytes);
        var tail = new byte[(int)(file.Length - start)];
        file.Position = start;
        file.ReadExactly(tail);
        // Searches backwards so the first match is the last page. Starting 27 bytes from the end,
        // the size of a fixed page header, keeps the 8-byte read at i + 6 inside the buffer.
        for (int i = tail.Length - 27; i >= 0; i--)
        {
            if (tail[i] == (byte)'O' && tail.AsSpan(i, 4).SequenceEqual("OggS"u8))
            {
                long granule = BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(i + 6));
                if (granule <= 0)
                {
                    return false;
                }

                // The granule position of the last page counts samples per channel from the start:
                // 96000 at 48000 Hz is 2 seconds.
                seconds = (float)((double)granule / rate);
                return true;
            }
        }

        return false;
    }
}
