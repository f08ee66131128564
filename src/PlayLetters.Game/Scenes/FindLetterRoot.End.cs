/*
 * Builds the end screen of the find-letter game in its hidden starting state and hands the pieces
 * to the Manager. BuildEnd makes one canvas holding a transparent backdrop, a panel with the word
 * card, and a container with the back and continue buttons from EndButton. Nothing is animated
 * here: the Manager receives the references and the buttons' components receive the handlers.
 */
using System.Numerics;
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Audio;
using PlayLetters.Game.Modes.FindLetter;
using L = PlayLetters.Game.Scenes.FindLetterLayout;

namespace PlayLetters.Game.Scenes;

public sealed partial class FindLetterRoot
{
    /// <summary>The end screen: the darkening background, the word panel sliding in, and back and continue.</summary>
    private void BuildEnd(SceneObject game, Manager manager)
    {
        // The game object must already have a parent; both buttons are given it as the root they
        // act on.
        var root = game.Parent!;
        var canvas = UiBuild.Canvas(game, "EndCanvas", L.EndCanvasOrder);

        var backdrop = UiBuild.Stretch(canvas, "EndBackground");
        manager.endBackground = UiBuild.Image(backdrop, _content.Art.Get("UI/EndBackdrop"), preserveAspect: false, raycast: false);
        manager.endBackground.Color = Color.White.WithAlpha(0f);

        // The container has no size of its own; it is the handle to move, and the card hangs from
        // it at a fixed offset.
        var panel = UiBuild.Element(canvas, "WordPanelContainer", UiBuild.Centre, L.PanelStart, Vector2.Zero);
        manager._panel = panel;
        var card = UiBuild.Element(panel, "Card", UiBuild.Centre, L.CardOffset, L.CardSize);
        UiBuild.Image(card, _content.Art.Get("UI/Panel"), preserveAspect: false, raycast: false);

        // Child 0 of the card: the word panel with its text.
        var word = UiBuild.Element(card, "Word", UiBuild.Centre, L.WordPosition, L.WordSize);
        UiBuild.Text(word, string.Empty, L.WordFontSize, L.Ink);
        var wordPanel = word.AddComponent<WordPanel>();
        var picture = UiBuild.Element(card, "Picture", UiBuild.Centre, L.PicturePosition, L.PictureSize);
        // The picture starts without a sprite. It is a sibling of the word rather than its child,
        // so WordPanel needs this reference to reach it.
        wordPanel._image = UiBuild.Image(picture, null, raycast: false);
        // Word and letter clips each get their own source on the word object.
        wordPanel._wordAudio = word.AddComponent<AudioSource>();
        wordPanel._letterAudio = word.AddComponent<AudioSource>();
        wordPanel.imageList = [.. _content.Art.WordPictures];
        wordPanel.soundList = _content.Audio.SoundList.wordClips;
        wordPanel.letterList = _content.Audio.SoundList.alphabetClips;

        var letter = UiBuild.Element(card, "FoundLetter", UiBuild.Centre, L.EndLetterPosition, L.EndLetterSize);
        UiBuild.Image(letter, null, raycast: false);
        letter.AddComponent<LetterEnd>();

        var buttons = UiBuild.Stretch(canvas, "EndButtons");
        manager._restartContainer = buttons;
        // Showing a button takes three changes: this container active, the button itself active,
        // and its scale raised from zero.
        buttons.SetActive(false);

        var back = EndButton(buttons, BackButton, "Icons/Back", L.BackPosition);
        var backMatch = back.SceneObject.AddComponent<BackMatch>();
        backMatch._parent = root;
        back.Clicked += backMatch.BackOnClick;
        backMatch.backEvent = backMatch.Back;
        back.SceneObject.AddComponent<ButtonPop>().isBackBtn = true;

        var next = EndButton(buttons, ContinueButton, "Icons/Continue", L.ContinuePosition);
        var restart = next.SceneObject.AddComponent<RestartMatch>();
        restart._parent = root;
        next.Clicked += restart.RestartOnClick;
        restart.restartEvent = restart.Continue;
        next.SceneObject.AddComponent<ButtonPop>().isContinueBtn = true;

        // Back comes first and continue second, and code indexing this array depends on that
        // order.
        manager._restart = [back.SceneObject, next.SceneObject];
    }

    private Button EndButton(SceneObject parent, string name, string icon, Vector2 position)
    {
        var button = UiBuild.IconButton(parent, name, _content.Art.Get(icon), UiBuild.Centre, position, L.EndButtonSize);
        // Hidden and at no size until the win grows it in.
        button.Transform.LocalScale = Vector3.Zero;
        button.SceneObject.SetActive(false);
        return button;
    }
}
