using PlayLetters.Engine.Scene;
using PlayLetters.Game.Demo;

namespace PlayLetters.Game.Flow;

/// <summary>
/// A mode's identity, written once: its number (<see cref="LevelManager.CurrentLevel"/>), the name its menu tile
/// carries, the menu art, its root template and what starting it asks of the guides, the letter case and the camera.
/// </summary>
/// <param name="Number">1 and up; the root is instantiated when <see cref="LevelManager.CurrentLevel"/> is this.</param>
/// <param name="Name">The name shown on the menu and passed to <see cref="LevelSelector.LoadOnClick"/>.</param>
/// <param name="MenuArt">The art of its menu tile.</param>
/// <param name="Root">Makes the mode root template from the mode's context.</param>
/// <param name="GuidesOnAtStart">Both guides come on before the root is made.</param>
/// <param name="UpperCaseAtStart">The letter case becomes upper before the root is made.</param>
/// <param name="Camera">How the camera is fitted.</param>
/// <param name="Demo">The mode's part of the demo: frames of real input that win it from the menu and return there.</param>
/// <param name="Freeze">What the pause panel switches off in this mode; null for nothing.</param>
public sealed record ModeRow(
    int Number,
    string Name,
    string MenuArt,
    Func<ModeContext, Template> Root,
    bool GuidesOnAtStart = false,
    bool UpperCaseAtStart = false,
    ModeCamera Camera = ModeCamera.FitWindow,
    Func<DemoBot, IEnumerable<bool>>? Demo = null,
    IModeFreeze? Freeze = null);
