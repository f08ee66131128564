namespace PlayLetters.Engine.Services;

/// <summary>
/// Unpredictable bytes for fresh file names, the anonymous id and an unseeded run, from the system's secure source as
/// <see cref="Guid.NewGuid"/> reads it. RandomNumberGenerator would give the same, but on Linux it loads OpenSSL for
/// it, about 5 MiB that a game which never opens a secure connection keeps for nothing.
/// </summary>
public static class SecureRandom
{
    /// <summary>A version 4 Guid's bytes but for the six fixed bits of bytes 7 and 8 (its version and variant).</summary>
    private const int RandomPerGuid = 14;

    public static void Fill(Span<byte> bytes)
    {
        Span<byte> guid = stackalloc byte[16];
        int at = 0;
        while (at < bytes.Length)
        {
            Guid.NewGuid().TryWriteBytes(guid);
            for (int i = 0; i < guid.Length && at < bytes.Length; i++)
            {
                if (i is not 7 and not 8)
                {
                    bytes[at++] = guid[i];
                }
            }
        }
    }

    /// <summary><paramref name="count"/> random bytes as hexadecimal digits (upper case unless <paramref name="lower"/>).</summary>
    public static string Hex(int count, bool lower = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        Span<byte> bytes = stackalloc byte[count];
        Fill(bytes);
        return lower ? Convert.ToHexStringLower(bytes) : Convert.ToHexString(bytes);
    }

    /// <summary>A number from 0 to <see cref="int.MaxValue"/> - 1.</summary>
    public static int NonNegative()
    {
        Span<byte> bytes = stackalloc byte[4];
        Fill(bytes);
        return (int)(BitConverter.ToUInt32(bytes) % int.MaxValue);
    }
}
