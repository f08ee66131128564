using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.Shoot;

/// <summary>
/// The word of the game, in world-space text on the word card: once the letter is chosen it picks one word of that
/// letter and makes it the only word of the game, written here, shown as the picture and loaded as the clip the
/// manager speaks after the win.
/// </summary>
public sealed class ShootWordPanel : Component
{
    /// <summary>The game manager; set by the builder.</summary>
    public required ShootManager Manager { get; set; }

    /// <summary>The chosen letter in upper case.</summary>
    public string? Chosen { get; set; }

    /// <summary>The word picked; null until the letter is known.</summary>
    public string? Word { get; set; }

    /// <summary>Shows the word's picture on the card.</summary>
    public required SpriteRenderer Picture { get; set; }

    /// <summary>Height of the picture in the card's units, whatever the picture's own size.</summary>
    public float PictureHeight { get; set; } = 1f;

    /// <summary>Receives the word's clip (the manager's word source).</summary>
    public required AudioSource WordAudio { get; set; }

    /// <summary>Word pictures, each named exactly as its word.</summary>
    public IReadOnlyList<Sprite> ImageList { get; set; } = [];

    /// <summary>Spoken words, each named exactly as its word.</summary>
    public List<AudioClip> SoundList { get; set; } = [];

    private bool _shown;


    protected override void OnFirstFrame() => TryShow();

    protected override void OnFrame()
    {
        if (!_shown)
        {
            TryShow();
        }
    }

    /// <summary>The word for an upper-case letter, stored in <see cref="Word"/>; anything else keeps the last word.</summary>
    public string? CurrentWord(string? letter)
    {
        int count = ShootWords.WordsFor(letter, out var first, out var second);
        if (count > 0)
        {
            Word = count == 1 || Scene.Random.Range(0, 2) == 0 ? first : second;
        }

        return Word;
    }

    /// <summary>Waits for the manager's letter: a panel that looked earlier would show the last game's word.</summary>
    private void TryShow()
    {
        if (Manager.ChosenLetter is not { } letter)
        {
            return;
        }

        _shown = true;
        Chosen = letter.Name.ToUpperInvariant();
        GetComponent<WorldText>()!.Text = CurrentWord(Chosen) ?? string.Empty;
        foreach (var picture in ImageList)
        {
            if (picture.Name == Word)
            {
                Picture.Sprite = picture;
                float k = picture.Size.Y > 0f ? PictureHeight / picture.Size.Y : 1f;
                Picture.Transform.LocalScale = new System.Numerics.Vector3(k, k, 1f);
                break;
            }
        }

        foreach (var clip in SoundList)
        {
            if (clip.Name == Word)
            {
                WordAudio.Clip = clip;
                break;
            }
        }
    }
}
