using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.FindLetter;

/// <summary>
/// The end screen's word panel: on its first frame it picks one of the two words of the chosen letter, writes it,
/// shows its picture and loads the word's and the letter's clips. It picks once; a new game brings a new panel.
/// </summary>
public sealed class WordPanel : Component
{
    public const string NoImage = "No Available Image";

    public LevelManager _levelManager = null!;

    /// <summary>The running game manager's object; nothing reads it.</summary>
    public SceneObject? manager;

    /// <summary>The chosen letter in upper case.</summary>
    public string? chosen;

    /// <summary>The word picked on the first frame; null until then.</summary>
    public string? word;

    public UiImage _image = null!;

    public AudioSource _wordAudio = null!;

    public AudioSource _letterAudio = null!;

    /// <summary>Word pictures, each named exactly as its word.</summary>
    public List<Sprite> imageList = [];

    /// <summary>Spoken words, each named exactly as its word.</summary>
    public List<AudioClip> soundList = [];

    /// <summary>Spoken letters, each named by its upper-case letter.</summary>
    public List<AudioClip> letterList = [];

    /// <summary>Set on the Shoot mode's copy: it also speaks the letter at once.</summary>
    public bool isShoot;

    protected override void OnFirstFrame()
    {
        _levelManager = Scene.FindWithTag(GameTags.LevelManager)!.GetComponent<LevelManager>()!;
        manager = _levelManager.currentManager;
        _seen = _levelManager.chosenLetter;
        chosen = _seen?.Name.ToUpperInvariant();
        GetComponent<UiText>()!.Text = CurrentWord(chosen);
    }

    private Sprite? _seen;

    /// <summary>Follows the chosen letter; the text, picture and clips stay as the first frame set them.</summary>
    protected override void OnFrame()
    {
        // Upper-cased only when the letter changes, so steady frames allocate nothing.
        if (_levelManager.chosenLetter is { } letter && !ReferenceEquals(letter, _seen))
        {
            _seen = letter;
            chosen = letter.Name.ToUpperInvariant();
        }
    }

    private string CurrentWord(string? letter)
    {
        int which = Scene.Random.Range(0, 2);
        word = FindLetterWords.WordFor(letter, which) ?? word;

        foreach (var clip in soundList)
        {
            if (clip.Name == word)
            {
                _wordAudio.Clip = clip;
                break;
            }
        }

        foreach (var clip in letterList)
        {
            if (clip.Name == letter)
            {
                _letterAudio.Clip = clip;
                if (isShoot && GamePreferences.SoundIsOn(Scene))
                {
                    _letterAudio.Play();
                }

                break;
            }
        }

        foreach (var picture in imageList)
        {
            if (picture.Name == word)
            {
                _image.Sprite = picture;
                return word;
            }
        }

        return NoImage;
    }
}
