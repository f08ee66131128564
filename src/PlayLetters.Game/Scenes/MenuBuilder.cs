using System.Numerics;
using PlayLetters.Engine.Animation;
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Assets;
using PlayLetters.Game.Flow;
using PlayLetters.Game.UI;

namespace PlayLetters.Game.Scenes;

/// <summary>The mode-selection menu: the title, five picture tiles with their names, and the settings button.</summary>
public static class MenuBuilder
{
    private const float TileSize = 300f;
    private const float TileGap = 56f;
    private const float RowWidth = 1800f;
    private const float TileY = -40f;
    private const float NameFontSize = 38f;
    private const float PillHeight = 84f;
    private const float PillExtraWidth = 40f;
    private const float LabelDrop = 56f;

    // In a portrait window: rows of three under the title, which moves clear of the settings gear; the labels a
    // little narrower, so the outer ones keep off the window's sides.
    private const int PortraitColumns = 3;
    private const float PortraitStepX = 340f;
    private const float PortraitPillWidth = 332f;
    private const float PortraitNameFontSize = 36f;
    private const float PortraitStepY = 520f;
    private const float PortraitTopRowY = 230f;
    private static readonly Vector2 PortraitTitle = new(0f, -330f);
    private const float PortraitTitleFontSize = 130f;

    /// <summary>The title's letters in the palette's brightest colours.</summary>
    private const string Title =
        "<color=#E63946>P</color><color=#FF9F1C>l</color><color=#FFD23F>a</color><color=#7BC86C>y</color>" +
        "<color=#2EC4B6>L</color><color=#3A86FF>e</color><color=#9B5DE5>t</color><color=#FF8FB1>t</color>" +
        "<color=#E63946>e</color><color=#FF9F1C>r</color><color=#3A86FF>s</color>";

    /// <summary>The menu canvas; <paramref name="click"/> must live outside it, because hiding the menu would cut the click off.</summary>
    public static Canvas Build(Scene scene, SceneObject parent, GameContent content, LevelManager levels, IReadOnlyList<ModeRow> modes, Animator transition, CameraResolutionAdjust cameraFit, AudioSource click, Action openSettings)
    {
        var menu = UiFactory.Canvas(scene, "Menu", sortOrder: 10, parent);
        var canvas = menu.GetComponent<Canvas>()!;
        var selector = menu.AddComponent(new LevelSelector { LevelManager = levels, TransitionAnimator = transition, MenuCanvas = canvas, AudioSource = click, CameraFit = cameraFit });

        var title = UiFactory.Text(scene, menu, "Title", Title, 150f, UiFactory.Top, new Vector2(0f, -150f), new Vector2(1400f, 200f));
        UiFactory.InPortrait(title, UiFactory.Top, PortraitTitle, new Vector2(1000f, 200f), PortraitTitleFontSize);
        title.SceneObject.AddComponent(new Bob { Speed = 1.2f, Delay = 1.5f });

        // One row of tiles across the reference width, smaller when the table holds more modes than five fit.
        float tile = MathF.Min(TileSize, (RowWidth / modes.Count) - TileGap);
        float step = tile + TileGap;
        var pillSize = new Vector2(tile + PillExtraWidth, PillHeight);
        float labelDrop = (tile / 2f) + LabelDrop;
        for (int i = 0; i < modes.Count; i++)
        {
            string mode = modes[i].Name;
            var at = new Vector2((i - ((modes.Count - 1) / 2f)) * step, TileY);
            var portraitAt = PortraitCell(i, modes.Count);
            var button = UiFactory.Button(scene, menu, mode, content.Art.Get(modes[i].MenuArt), UiFactory.Centre, at, new Vector2(tile, tile), () => selector.LoadOnClick(mode));
            UiFactory.InPortrait(button, UiFactory.Centre, portraitAt);
            // The tiles bob one after another, a gentle wave along the row.
            button.SceneObject.AddComponent(new Bob { Speed = 1f, Delay = 2f + (0.35f * i) });
            var label = at - new Vector2(0f, labelDrop);
            var portraitLabel = portraitAt - new Vector2(0f, labelDrop);
            var pill = UiFactory.Image(scene, menu, mode + " Label", content.Art.Get("UI/ButtonBase"), UiFactory.Centre, label, pillSize, Color.FromRgb(0xFFF4DC));
            pill.PreserveAspect = false;
            pill.RaycastTarget = false;
            var portraitPill = new Vector2(MathF.Min(pillSize.X, PortraitPillWidth), PillHeight);
            UiFactory.InPortrait(pill, UiFactory.Centre, portraitLabel, portraitPill);
            var name = UiFactory.Text(scene, menu, mode + " Name", mode, NameFontSize * (tile / TileSize), UiFactory.Centre, label, pillSize);
            UiFactory.InPortrait(name, UiFactory.Centre, portraitLabel, portraitPill, MathF.Min(NameFontSize * (tile / TileSize), PortraitNameFontSize));
        }

        UiFactory.Button(scene, menu, "Settings", content.Art.Get("Icons/Settings"), UiFactory.TopRight, new Vector2(-110f, -110f), new Vector2(140f, 140f), openSettings);
        MenuWalkerBuilder.Build(scene, menu, content);
        return canvas;
    }

    /// <summary>Rows of <see cref="PortraitColumns"/>, each row centred, from the top row down.</summary>
    private static Vector2 PortraitCell(int index, int count)
    {
        int row = index / PortraitColumns;
        int inRow = Math.Min(PortraitColumns, count - (row * PortraitColumns));
        int column = index % PortraitColumns;
        return new Vector2((column - ((inRow - 1) / 2f)) * PortraitStepX, PortraitTopRowY - (row * PortraitStepY));
    }
}
