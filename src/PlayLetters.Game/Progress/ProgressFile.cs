/*
 * Converts a LetterRecord to indented UTF-8 JSON and back, holding no state between calls.
 * LetterProgress hands Write's bytes to its kept file after a change, and passes TryRead as the
 * parser when it opens. TryRead checks size, version and shape, then has TryReadLetter fill a new
 * record letter by letter; one bad entry discards the whole record. The two directions must agree
 * on property names and date format.
 */
using System.Globalization;
using System.Text.Json;

namespace PlayLetters.Game.Progress;

/// <summary>
/// The progress file: {"version":1,"letters":{"A":{"wins":{"FindLetter":2},"last":"2026-12-26","inBook":true}}}.
/// Only letters with something to say are written. A reader refuses (null) anything the game would not have
/// written: another shape, a letter that is not A–Z, a count below 0, a bad date, more modes than a game has.
/// </summary>
public static class ProgressFile
{
    /// <summary>
    /// TryRead accepts only this exact number, so raising it makes files saved with 1 unreadable
    /// unless the reader also handles them.
    /// </summary>
    public const int Version = 1;

    /// <summary>A full record is a few kilobytes; anything far larger is not the game's.</summary>
    public const int MaxBytes = 64 * 1024;

    private const string DateFormat = "yyyy-MM-dd";

    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    public static LetterRecord? TryRead(ReadOnlyMemory<byte> bytes)
    {
        if (bytes.Length > MaxBytes)
        {
            return null;
        }

        // The JSON parser rejects a leading byte order mark, so it is sliced off first; its three
        // bytes still count towards MaxBytes.
        if (bytes.Span.StartsWith(ByteOrderMark))
        {
            bytes = bytes[ByteOrderMark.Length..];
        }

        try
        {
            using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 8 });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("version", out var version) || !version.TryGetInt32(out int v) || v != Version
                || !root.TryGetProperty("letters", out var letters) || letters.ValueKind != JsonValueKind.Object)
            {
                return null;
            }

            var record = new LetterRecord();
            foreach (var entry in letters.EnumerateObject())
            {
                // The length check comes first so that an empty name never reaches the index. "C"
                // gives 2; "c" or "AB" refuses the file.
                if (entry.Name.Length != 1 || entry.Name[0] is < 'A' or > 'Z' || !TryReadLetter(record, entry.Name[0] - 'A', entry.Value))
                {
                    return null;
                }
            }

            return record;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    public static byte[] Write(LetterRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        using var stream = new MemoryStream();
        // The inner block disposes the writer, which flushes its buffer into the stream before
        // ToArray copies it.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", Version);
            w.WriteStartObject("letters");
            for (int letter = 0; letter < LetterRecord.Letters; letter++)
            {
                var last = record.LastPlayed(letter);
                // A skipped letter loses nothing: TryRead starts from an empty record, where a
                // letter has no wins, no day and is not in the book.
                if (!record.IsMet(letter) && last is null && !record.IsInBook(letter))
                {
                    continue;
                }

                w.WriteStartObject(LetterRecord.LetterAt(letter).ToString());
                w.WriteStartObject("wins");
                foreach (string mode in record.Modes)
                {
                    if (record.Wins(letter, mode) is > 0 and int wins)
                    {
                        w.WriteNumber(mode, wins);
                    }
                }

                w.WriteEndObject();
                if (last is { } day)
                {
                    w.WriteString("last", day.ToString(DateFormat, CultureInfo.InvariantCulture));
                }

                w.WriteBoolean("inBook", record.IsInBook(letter));
                w.WriteEndObject();
            }

            w.WriteEndObject();
            w.WriteEndObject();
        }

        return stream.ToArray();
    }

    /// <summary>
    /// Writes straight into the record as it goes, so after false the record may be half filled and
    /// the caller must drop it. All three properties are optional.
    /// </summary>
    private static bool TryReadLetter(LetterRecord record, int letter, JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object)
        {
            return false;
        }

        if (e.TryGetProperty("wins", out var wins))
        {
            if (wins.ValueKind != JsonValueKind.Object)
            {
                return false;
            }

            foreach (var mode in wins.EnumerateObject())
            {
                // A count beyond int range is refused, while one between MaxWins and that limit is
                // accepted and capped by Set. Zero passes without registering the mode.
                if (!LetterRecord.IsModeName(mode.Name) || !mode.Value.TryGetInt32(out int count) || count < 0 || !record.Set(mode.Name, letter, count))
                {
                    return false;
                }
            }
        }

        if (e.TryGetProperty("last", out var last))
        {
            // An explicit null is refused; only a missing "last" means no day. The exact format
            // also refuses "2026-2-6".
            if (last.ValueKind != JsonValueKind.String
                || !DateOnly.TryParseExact(last.GetString(), DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day))
            {
                return false;
            }

            record.SetLastPlayed(letter, day);
        }

        if (e.TryGetProperty("inBook", out var inBook))
        {
            if (inBook.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
            {
                return false;
            }

            record.SetInBook(letter, inBook.GetBoolean());
        }

        return true;
    }
}
