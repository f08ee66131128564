using System.Numerics;
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using L = PlayLetters.Game.Modes.FindLetter.FindLetterLayout;
using PlayLetters.Game.UI;

namespace PlayLetters.Game.Modes.FindLetter;

public sealed partial class FindLetterRoot
{
    /// <summary>The end screen: the darkening background, the word panel sliding in, and back and continue.</summary>
    private void BuildEnd(SceneObject game, Manager manager)
    {
        var scene = game.Scene;
        var canvas = UiFactory.Canvas(scene, "EndCanvas", L.EndCanvasOrder, game);

        var backdrop = scene.CreateObject("EndBackground", canvas);
        UiFactory.Stretch(backdrop);
        manager.EndBackground = backdrop.AddComponent(new UiImage
        {
            Sprite = Content.Art.Get("UI/EndBackdrop"), Color = Color.White.WithAlpha(0f), RaycastTarget = false,
        });

        var panel = UiFactory.Element(scene, canvas, "WordPanelContainer", UiFactory.Centre, L.PanelStart, Vector2.Zero);
        manager.Panel = panel;
        var card = UiFactory.Image(scene, panel, "Card", Content.Art.Get("UI/Panel"), UiFactory.Centre, L.CardOffset, L.CardSize);
        card.PreserveAspect = false;
        card.RaycastTarget = false;

        // Child 0 of the card: the word panel with its text.
        var word = UiFactory.Text(scene, card.SceneObject, "Word", string.Empty, L.WordFontSize, UiFactory.Centre, L.WordPosition, L.WordSize);
        var picture = UiFactory.Image(scene, card.SceneObject, "Picture", null, UiFactory.Centre, L.PicturePosition, L.PictureSize);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        var wordPanel = word.SceneObject.AddComponent(new WordPanel
        {
            LevelManager = Levels,
            Image = picture,
            Placeholder = Content.Art.Get("UI/LetterTile"),
            WordAudio = new AudioSource(),
            LetterAudio = new AudioSource(),
            ImageList = [.. Content.Art.WordPictures],
            SoundList = Content.Audio.SoundList.WordClips,
            LetterList = Content.Audio.SoundList.AlphabetClips,
        });
        word.SceneObject.AddComponent(wordPanel.WordAudio);
        word.SceneObject.AddComponent(wordPanel.LetterAudio);

        var letter = UiFactory.Image(scene, card.SceneObject, "FoundLetter", null, UiFactory.Centre, L.EndLetterPosition, L.EndLetterSize);
        letter.PreserveAspect = true;
        letter.RaycastTarget = false;
        letter.SceneObject.AddComponent(new LetterEnd { Manager = manager });

        var buttons = scene.CreateObject("EndButtons", canvas);
        UiFactory.Stretch(buttons);
        manager.EndButtonsContainer = buttons;
        buttons.SetActive(false);

        var back = EndButton(buttons, BackButton, "Icons/Back", L.BackPosition, L.PortraitBackPosition, ButtonKind.Back);
        var backMatch = back.SceneObject.AddComponent(new BackMatch { LevelManager = Levels });
        backMatch.BackEvent = backMatch.Back;
        back.Clicked += backMatch.BackOnClick;

        var next = EndButton(buttons, ContinueButton, "Icons/Continue", L.ContinuePosition, L.PortraitContinuePosition, ButtonKind.Continue);
        var restart = next.SceneObject.AddComponent(new RestartMatch { LevelManager = Levels });
        restart.RestartEvent = restart.Continue;
        next.Clicked += restart.RestartOnClick;

        manager.EndButtons = [back.SceneObject, next.SceneObject];
    }

    private Button EndButton(SceneObject parent, string name, string icon, Vector2 position, Vector2 portrait, ButtonKind kind)
    {
        var button = UiFactory.Button(parent.Scene, parent, name, Content.Art.Get(icon), UiFactory.Centre, position, L.EndButtonSize, static () => { }, kind);
        UiFactory.InPortrait(button, UiFactory.Centre, portrait);
        // Hidden and at no size until the win grows it in.
        button.Transform.LocalScale = Vector3.Zero;
        button.SceneObject.SetActive(false);
        return button;
    }
}
