using System.Text.Json;

namespace PlayLetters.Engine.Services;

/// <summary>Reads a settings document: a JSON object whose known keys carry integers in their ranges. Anything else
/// (not an object, a known key of another type or out of range, too deep, too big) makes the whole document bad.</summary>
public static class RemoteSettingsDocument
{
    /// <summary>The known keys' values, or null when the document is bad.</summary>
    public static Dictionary<string, int>? Parse(ReadOnlySpan<byte> json, IReadOnlyDictionary<string, RemoteIntSetting> known)
    {
        ArgumentNullException.ThrowIfNull(known);
        try
        {
            var reader = new Utf8JsonReader(json, new JsonReaderOptions { MaxDepth = 8, CommentHandling = JsonCommentHandling.Disallow });
            using var document = JsonDocument.ParseValue(ref reader);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return null;
            }

            var values = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (!known.TryGetValue(property.Name, out var setting))
                {
                    continue;
                }

                if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetInt32(out int value)
                    || value < setting.Min || value > setting.Max)
                {
                    return null;
                }

                values[property.Name] = value;
            }

            return values;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static byte[] Write(IReadOnlyDictionary<string, int> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                writer.WriteNumber(key, value);
            }

            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }
}
