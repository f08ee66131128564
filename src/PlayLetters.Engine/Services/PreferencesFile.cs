/*
 * Converts preferences between a dictionary and indented JSON bytes, in memory only. Reading goes
 * from the whole document down to TryReadValue, which judges one entry at a time, so a fault in
 * the outer shape gives null while a bad entry costs only its own key. Writing emits the same
 * one-property objects that TryReadValue accepts. No state is kept between calls.
 */
using System.Text.Json;

namespace PlayLetters.Engine.Services;

/// <summary>The preferences file format: {"version":1,"values":{"key":{"int":1}|{"float":0.5}|{"string":"x"}}}.</summary>
internal static class PreferencesFile
{
    public const int Version = 1;

    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// Reads a whole file (a UTF-8 byte-order mark, as editors add, is allowed). A fault of shape makes it unreadable
    /// (null); a single value of the wrong kind only leaves its key out, named in <paramref name="badKeys"/>.
    /// </summary>
    public static Dictionary<string, PreferenceValue>? TryRead(ReadOnlyMemory<byte> bytes, List<string> badKeys)
    {
        // The list is only appended to, so names already in it stay, and names found before a
        // later failure remain even when the result is null.
        ArgumentNullException.ThrowIfNull(badKeys);
        if (bytes.Span.StartsWith(ByteOrderMark))
        {
            // JsonDocument.Parse on bytes rejects a byte-order mark, so it is sliced off first.
            bytes = bytes[ByteOrderMark.Length..];
        }

        try
        {
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            // The kind is tested first because TryGetProperty throws on anything but an object.
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object)
            {
                return null;
            }

            var result = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            foreach (var entry in values.EnumerateObject())
            {
                // Name unescapes the key and throws on a broken escape, which ends in the outer
                // catch: a broken key loses the whole file, a broken string value only its entry.
                string key = entry.Name;
                if (TryReadValue(entry.Value, out var value))
                {
                    // The indexer lets a repeated key overwrite the earlier value, where Add would
                    // throw.
                    result[key] = value;
                }
                else
                {
                    badKeys.Add(key);
                }
            }

            return result;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // Reading a string with a broken \u escape (a lone surrogate) throws the latter.
            return null;
        }
    }

    public static byte[] Write(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        using var stream = new MemoryStream();
        // This inner block disposes the writer, which flushes its buffer into the stream before
        // ToArray reads it.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", Version);
            w.WriteStartObject("values");
            // Ordinal order makes equal contents give equal bytes, whatever the dictionary's own
            // order.
            foreach (var (key, value) in values.OrderBy(static p => p.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject(key);
                switch (value.Kind)
                {
                    case PreferenceKind.Int: w.WriteNumber("int", value.Int); break;
                    case PreferenceKind.Float: w.WriteNumber("float", value.Float); break;
                    default: w.WriteString("string", value.Text); break;
                }

                w.WriteEndObject();
            }

            w.WriteEndObject();
            w.WriteEndObject();
        }

        return stream.ToArray();
    }

    /// <summary>
    /// Accepts an object with exactly one property: {} and {"int":1,"float":2} both fail.
    /// </summary>
    private static bool TryReadValue(JsonElement e, out PreferenceValue value)
    {
        value = default;
        if (e.ValueKind != JsonValueKind.Object)
        {
            return false;
        }

        using var props = e.EnumerateObject();
        if (!props.MoveNext())
        {
            return false;
        }

        var p = props.Current;
        if (props.MoveNext())
        {
            return false;
        }

        switch (p.Name)
        {
            // A number such as 1.5 or 3000000000 does not fit an Int32 and falls through to
            // default.
            case "int" when p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out int i):
                value = PreferenceValue.Of(i);
                return true;
            // A number too large for a float, such as 1e99, can come back as infinity, which
            // IsFinite turns away.
            case "float" when p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetSingle(out float f) && float.IsFinite(f):
                value = PreferenceValue.Of(f);
                return true;
            case "string" when p.Value.ValueKind == JsonValueKind.String && TryGetString(p.Value, out string? text):
                value = PreferenceValue.Of(text);
                return true;
            default:
                return false;
        }
    }

    private static bool TryGetString(JsonElement e, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out string? text)
    {
        try
        {
            text = e.GetString()!;
            return true;
        }
        catch (InvalidOperationException)
        {
            // A broken \u escape (a lone surrogate) cannot become a string.
            text = null;
            return false;
        }
    }
}
