using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Audio;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.FindLetter;

/// <summary>
/// The end screen's word panel: on its first frame it picks one of the two words of the chosen letter, writes it,
/// shows its picture and loads the word's and the letter's clips. It picks once; a new game brings a new panel.
/// </summary>
public sealed class WordPanel : Component
{
    public const string NoImage = "No Available Image";

    public required LevelManager LevelManager { get; set; }

    /// <summary>The chosen letter in upper case.</summary>
    public string? Chosen { get; set; }

    /// <summary>The word picked on the first frame; null until then.</summary>
    public string? Word { get; set; }

    /// <summary>Shows the word's picture; the Shoot copy, which only says the letter, has none.</summary>
    public UiImage? Image { get; set; }

    public required AudioSource WordAudio { get; set; }

    public required AudioSource LetterAudio { get; set; }

    /// <summary>Word pictures, each named exactly as its word.</summary>
    public List<Sprite> ImageList { get; set; } = [];

    /// <summary>Spoken words, each named exactly as its word.</summary>
    public List<AudioClip> SoundList { get; set; } = [];

    /// <summary>Spoken letters, each named by its upper-case letter.</summary>
    public List<AudioClip> LetterList { get; set; } = [];

    /// <summary>Shown in the picture's place when the word has no picture and the image has none yet, so a lost file
    /// leaves a tidy card instead of a blank box.</summary>
    public Sprite? Placeholder { get; set; }

    /// <summary>Set on the Shoot mode's copy: it says the letter at once and leaves the word to the Shoot word panel.</summary>
    public bool IsShoot { get; set; }

    protected override void OnFirstFrame()
    {
        _seen = LevelManager.ChosenLetter;
        Chosen = _seen?.Name.ToUpperInvariant();
        if (IsShoot)
        {
            // In Shoot the game's own word panel picks the one word of the game; this copy only says the letter.
            LoadLetter(Chosen);
            return;
        }

        var text = GetComponent<UiText>()!;
        text.Text = CurrentWord(Chosen);
        if (ReferenceEquals(text.Text, NoImage))
        {
            FitWidth(text);
        }
    }

    /// <summary>Shrinks the text until it fits its element's width (the long placeholder line, not a word).</summary>
    private static void FitWidth(UiText text)
    {
        float width = text.RectTransform?.SizeDelta.X ?? 0f;
        float measured = text.Measure().X;
        if (width > 0f && measured > width)
        {
            text.FontSize *= width / measured;
        }
    }

    private Sprite? _seen;

    /// <summary>Follows the chosen letter; the text, picture and clips stay as the first frame set them.</summary>
    protected override void OnFrame()
    {
        // Upper-cased only when the letter changes, so steady frames allocate nothing.
        if (LevelManager.ChosenLetter is { } letter && !ReferenceEquals(letter, _seen))
        {
            _seen = letter;
            Chosen = letter.Name.ToUpperInvariant();
        }
    }

    private string CurrentWord(string? letter)
    {
        int which = Scene.Random.Range(0, 2);
        Word = FindLetterWords.WordFor(letter, which) ?? Word;

        foreach (var clip in SoundList)
        {
            if (clip.Name == Word)
            {
                WordAudio.Clip = clip;
                break;
            }
        }

        LoadLetter(letter);
        foreach (var picture in ImageList)
        {
            if (picture.Name == Word)
            {
                if (Image is not null)
                {
                    Image.Sprite = picture;
                }

                return Word;
            }
        }

        Scene.Errors.Warn("WordPanel", $"no picture for the word \"{Word}\" (Art/Words/{Word}.svg); a placeholder stands in");
        if (Image is { Sprite: null } empty && Placeholder is not null)
        {
            empty.Sprite = Placeholder;
        }

        return NoImage;
    }

    /// <summary>Loads the letter's clip; the Shoot copy says it at once.</summary>
    private void LoadLetter(string? letter)
    {
        foreach (var clip in LetterList)
        {
            if (clip.Name == letter)
            {
                LetterAudio.Clip = clip;
                if (IsShoot)
                {
                    AudioManager.Of(Scene)?.Say(clip);
                }

                break;
            }
        }
    }
}
