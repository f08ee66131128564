/*
 * Builds the end screen together with the game, before there is anything to show on it, and hands
 * its parts to the manager. The shared builder supplies backdrop, showcase and buttons; a card
 * hung in the showcase then gets the word, its picture and the found letter. WordPanel works from
 * the word's object, and BackMatch and RestartMatch sit on the buttons to carry their clicks on.
 * The manager must exist first, since LetterEnd takes it.
 */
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
    /// <summary>The end screen: the darkening background, the word panel sliding into the showcase with the letter
    /// found, its word and picture, and back and continue.</summary>
    private void BuildEnd(SceneObject game, Manager manager)
    {
        var scene = game.Scene;
        var end = EndScreenBuilder.Build(scene, game, Content.Art, L.EndCanvasOrder,
            new EndScreenButton(BackButton, "Icons/Back", ButtonKind.Back),
            new EndScreenButton(ContinueButton, "Icons/Continue", ButtonKind.Continue));
        end.Reveal.BackdropAlpha = Manager.BackgroundAlpha;
        end.Reveal.BackdropSeconds = Manager.BackgroundSeconds;
        end.Reveal.ButtonsDelay = Manager.PanelSeconds * 0.7f;
        manager.End = end;
        manager.EndBackground = end.Backdrop;
        // Up from the start, so the word panel picks its word with the letter; the buttons stay at no size till the win.
        end.Canvas.SetActive(true);

        // Has no size of its own and is just a point that carries the card. From 1500 up, the
        // 720-high card has its lower edge 1140 above the showcase's centre.
        var panel = UiFactory.Element(scene, end.Showcase, "WordPanelContainer", UiFactory.Centre, L.PanelStart, Vector2.Zero);
        manager.Panel = panel;
        var card = UiFactory.Image(scene, panel, "Card", Content.Art.Get("UI/Panel"), UiFactory.Centre, L.CardOffset, L.CardSize);
        card.PreserveAspect = false;
        card.RaycastTarget = false;

        // Child 0 of the card: the word panel with its text.
        var word = UiFactory.Text(scene, card.SceneObject, "Word", string.Empty, L.WordFontSize, UiFactory.Centre, L.WordPosition, L.WordSize);
        var picture = UiFactory.Image(scene, card.SceneObject, "Picture", null, UiFactory.Centre, L.PicturePosition, L.PictureSize);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        // The panel holds both audio sources from the start, but they become components only
        // through the two AddComponent calls after it.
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
        manager.WordPanel = wordPanel;

        // The letter takes x from -390 to -90 and the picture from -20 to 400, so 70 stay free
        // between them.
        var letter = UiFactory.Image(scene, card.SceneObject, "FoundLetter", null, UiFactory.Centre, L.EndLetterPosition, L.EndLetterSize);
        letter.PreserveAspect = true;
        letter.RaycastTarget = false;
        letter.SceneObject.AddComponent(new LetterEnd { Manager = manager });

        manager.EndButtonsContainer = end.Row;
        var backMatch = end.Back.SceneObject.AddComponent(new BackMatch { LevelManager = Levels });
        // A click runs BackOnClick, then BackEvent, then Back, which leaves the mode. OnCreate
        // fills BackEvent only when it is null, so this handler holds whichever of the two comes
        // first.
        backMatch.BackEvent = backMatch.Back;
        end.Back.Clicked += backMatch.BackOnClick;

        var restart = end.Next.SceneObject.AddComponent(new RestartMatch { LevelManager = Levels });
        restart.RestartEvent = restart.Continue;
        end.Next.Clicked += restart.RestartOnClick;

        manager.EndButtons = [end.Back.SceneObject, end.Next.SceneObject];
    }
}
