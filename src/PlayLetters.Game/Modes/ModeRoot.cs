using System.Numerics;
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Alphabet;
using PlayLetters.Game.Assets;
using PlayLetters.Game.Flow;
using PlayLetters.Game.UI;

namespace PlayLetters.Game.Modes;

/// <summary>
/// What every mode root template starts from: the mode's <see cref="ModeContext"/> (so builders hand the level
/// manager, the content and the art to the components they make), the root's name and tag, the two full alphabets,
/// and the pieces every root makes the same way (a sound player, the pause button's canvas).
/// </summary>
public abstract class ModeRoot : Template
{
    private Sprite[]? _upper;
    private Sprite[]? _lower;

    protected ModeRoot(ModeContext mode)
    {
        ArgumentNullException.ThrowIfNull(mode);
        Mode = mode;
    }

    /// <summary>"&lt;mode name&gt; Root".</summary>
    public override string Name => Mode.Row.Name + " Root";

    protected ModeContext Mode { get; }

    protected LevelManager Levels => Mode.Levels;

    protected GameContent Content => Mode.Content;

    protected ArtLibrary Art => Mode.Art;

    /// <summary>A to Z as letter pictures, a named stand-in for any the content lacks.</summary>
    protected Sprite[] Upper => _upper ??= FullAlphabet.Of(Content.UpperLetters, 'A');

    /// <summary>a to z as letter pictures, a named stand-in for any the content lacks.</summary>
    protected Sprite[] Lower => _lower ??= FullAlphabet.Of(Content.LowerLetters, 'a');

    protected sealed override void Build(SceneObject root)
    {
        root.Tag = GameTags.Element;
        BuildRoot(root);
    }

    /// <summary>Builds the mode's own objects under <paramref name="root"/> (already named and tagged).</summary>
    protected abstract void BuildRoot(SceneObject root);

    /// <summary>A player of the named effect (none for a null clip) on an object of its own under <paramref name="parent"/>.</summary>
    protected AudioSource Sound(SceneObject parent, string name, string? clip, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var source = parent.Scene.CreateObject(name, parent).AddComponent<AudioSource>();
        source.Clip = clip is null ? null : Content.Audio.SoundList.GetSoundByName(clip);
        source.Volume = volume;
        return source;
    }

    /// <summary>The canvas of the pause button and the slide home; the pause panel itself is the start scene's.</summary>
    protected SceneObject PauseCanvas(SceneObject parent, int order, Vector2 position, Vector2 iconSize)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var canvas = UiFactory.Canvas(parent.Scene, "PauseCanvas", order, parent);
        ModeChrome.Build(parent.Scene, canvas, Art, UiFactory.TopLeft, position, iconSize);
        return canvas;
    }
}
