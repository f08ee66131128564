using System.Numerics;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.UI;

/// <summary>
/// Where a UI element goes in a portrait window: its RectTransform's own values are the landscape place, these the
/// portrait one. The element follows the window whenever it turns (a resize, a phone turned), so one builder lays a
/// screen out for both shapes. See <see cref="ScreenLayout"/> for the rule.
/// </summary>
public sealed class PortraitPlacement : Component
{
    private bool _portrait;
    private bool _placed;
    private Vector2 _landscapeAnchor;
    private Vector2 _landscapePosition;
    private Vector2 _landscapeSize;
    private float _landscapeFontSize;
    private Vector3 _landscapeScale;
    private bool _hasLandscapeScale;

    public Vector2 Anchor { get; set; } = UiFactory.Centre;

    public Vector2 Position { get; set; }

    /// <summary>The portrait size; null keeps the landscape size.</summary>
    public Vector2? Size { get; set; }

    /// <summary>The portrait font size of a text on the same object; null keeps the landscape size.</summary>
    public float? FontSize { get; set; }

    /// <summary>The portrait scale of the element and all it holds; null keeps the landscape scale.</summary>
    public float? Scale { get; set; }

    protected override void OnCreate()
    {
        var rect = this.Required(GetComponent<RectTransform>(), nameof(RectTransform));
        _landscapeAnchor = rect.AnchorMin;
        _landscapePosition = rect.AnchoredPosition;
        _landscapeSize = rect.SizeDelta;
        _landscapeFontSize = GetComponent<UiText>()?.FontSize ?? 0f;
        Apply();
    }

    protected override void OnActivate() => Apply();

    protected override void OnFrame() => Apply();

    private void Apply()
    {
        bool portrait = ScreenLayout.IsPortrait(Scene);
        if (_placed && portrait == _portrait)
        {
            return;
        }

        _placed = true;
        _portrait = portrait;
        var rect = GetComponent<RectTransform>()!;
        rect.Anchor = portrait ? Anchor : _landscapeAnchor;
        rect.AnchoredPosition = portrait ? Position : _landscapePosition;
        rect.SizeDelta = portrait ? Size ?? _landscapeSize : _landscapeSize;
        ApplyScale(portrait);
        if (GetComponent<UiText>() is { } text)
        {
            text.FontSize = portrait ? FontSize ?? _landscapeFontSize : _landscapeFontSize;
        }
    }

    // The scale is someone else's unless a portrait scale is asked for: an element made at no size that grows in
    // later (an end button) must keep the size it has grown to when the window turns. The landscape scale is the
    // one the element had when it turned to portrait, never the one it was made with.
    private void ApplyScale(bool portrait)
    {
        if (Scale is not { } scale)
        {
            return;
        }

        if (portrait)
        {
            _landscapeScale = Transform.LocalScale;
            Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
        else if (_hasLandscapeScale)
        {
            Transform.LocalScale = _landscapeScale;
        }

        _hasLandscapeScale |= portrait;
    }
}
