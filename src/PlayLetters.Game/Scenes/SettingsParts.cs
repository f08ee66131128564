using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.UI;

namespace PlayLetters.Game.Scenes;

/// <summary>The settings box as built: its canvas, the box that scales, the darkening shade, its closer and the
/// menu's opener.</summary>
public sealed record SettingsParts(SceneObject Canvas, SceneObject Box, UiImage Shade, SettingsBack Back, SettingsOpen MenuOpener);
