using System.Text.Json;
using PlayLetters.Engine.Audio;
using PlayLetters.Game.Alphabet;
using PlayLetters.Game.Assets;
using PlayLetters.Game.Scenes;

namespace PlayLetters.Desktop.Hosting;

/// <summary>Loads the game's content through the session's sound device and builds the start scene; refuses the
/// run (<see cref="ContentRefusedException"/>) when the letters or the guides' rig cannot be read.</summary>
internal static class GameBootstrap
{
    public static void Build(GameSession session) => Build(session, ContentFolder.Root);

    internal static void Build(GameSession session, string root)
    {
        session.InstallGameServices();
        var device = session.Audio ?? new RecordingAudioDevice { Recording = false };
        var content = GameContent.Load(root, device, session.Scene.Errors);
        CheckLetters(content.Alphabet.Glyphs, Path.Combine(root, "Alphabet"));
        CheckRig(Path.Combine(root, "Art", "Cats", "rig.json"));
        StartScene.Build(session.Scene, content);
    }

    /// <summary>Every mode plays the 26 letters in both cases; without them there is no game to play.</summary>
    private static void CheckLetters(GlyphSet glyphs, string folder)
    {
        foreach (var (letters, file) in new[] { (GlyphSet.Letters, "Capitals.json"), (GlyphSet.Letters.ToLowerInvariant(), "Small.json") })
        {
            foreach (char c in letters)
            {
                if (!glyphs.TryGet(c, out _))
                {
                    throw new ContentRefusedException($"the letters in {Path.Combine(folder, file)} are missing or broken (no '{c}'); reinstall the game");
                }
            }
        }
    }

    /// <summary>The rig has what the guide builder reads: the frame and, for each cat, its folder and parts.</summary>
    private static void CheckRig(string path)
    {
        try
        {
            using var rig = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = rig.RootElement;
            var viewBox = root.GetProperty("viewBox");
            if (viewBox.GetArrayLength() < 4 || viewBox[2].GetSingle() <= 0f || viewBox[3].GetSingle() <= 0f)
            {
                throw new FormatException("the viewBox needs a width and a height");
            }

            foreach (string name in new[] { "Male", "Female" })
            {
                var cat = root.GetProperty("cats").GetProperty(name);
                _ = cat.GetProperty("folder").GetString() ?? throw new FormatException($"{name} has no folder");
                foreach (var part in cat.GetProperty("parts").EnumerateArray())
                {
                    _ = part.GetProperty("name").GetString() ?? throw new FormatException($"a part of {name} has no name");
                    _ = part.GetProperty("pivot")[1].GetSingle();
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException or InvalidOperationException or FormatException or IndexOutOfRangeException)
        {
            throw new ContentRefusedException($"the guides' rig {path} is missing or broken ({e.GetType().Name}); reinstall the game");
        }
    }
}
