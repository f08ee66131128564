using System.Numerics;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;

namespace PlayLetters.Desktop.Scripting;

/// <summary>
/// The script's <c>click NAME</c> target: the UI element the engine finds by object name or label. The press lands
/// on the middle of its rectangle and goes through the same hit test as a finger.
/// </summary>
internal sealed class UiClickTargets : IClickTargets
{
    public bool TryFind(Scene scene, string name, out Vector2 screen) => UiQuery.TryGetScreenCenter(scene, name, out screen);
}
