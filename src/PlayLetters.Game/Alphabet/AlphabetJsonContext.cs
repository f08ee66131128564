using System.Text.Json;
using System.Text.Json.Serialization;

namespace PlayLetters.Game.Alphabet;

/// <summary>The readers of the alphabet files, made at build time: the reflection-based reader spends most of the
/// game's start compiling itself.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(GlyphFileModel))]
[JsonSerializable(typeof(MetricsFileModel))]
internal sealed partial class AlphabetJsonContext : JsonSerializerContext;
