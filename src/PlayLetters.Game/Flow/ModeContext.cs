using System.Numerics;
using PlayLetters.Engine.Maths;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Assets;
using PlayLetters.Game.Audio;
using PlayLetters.Game.UI;

namespace PlayLetters.Game.Flow;

/// <summary>
/// What a mode needs from the scene, handed to its root template when the start scene makes it from the mode's
/// row, so a builder gives its components typed references instead of leaving them to find them by tag, child
/// index or a static: the row, the level manager, the audio manager, the game's content and art, the window's
/// shape, the scene's seeded random source, and <see cref="Make"/> for objects the mode owns outside its root.
/// </summary>
public sealed class ModeContext
{
    public ModeContext(ModeRow row, LevelManager levels, AudioManager? audio, GameContent content)
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(levels);
        ArgumentNullException.ThrowIfNull(content);
        Row = row;
        Levels = levels;
        Audio = audio;
        Content = content;
    }

    public ModeRow Row { get; }

    public LevelManager Levels { get; }

    /// <summary>The scene's audio manager; null only in a scene built without sound.</summary>
    public AudioManager? Audio { get; }

    public GameContent Content { get; }

    public ArtLibrary Art => Content.Art;

    public Scene Scene => Levels.Scene;

    /// <summary>The scene's seeded random source: all of a mode's chance goes through it.</summary>
    public SceneRandom Random => Scene.Random;

    /// <summary>The window is taller than wide (see <see cref="ScreenLayout"/>).</summary>
    public bool IsPortrait => ScreenLayout.IsPortrait(Scene);

    /// <summary>Makes <paramref name="template"/> at the top level as part of the running mode: it leaves with it.</summary>
    public SceneObject Make(Template template, Vector3? position = null) => Levels.InstantiateForMode(template, position);
}
