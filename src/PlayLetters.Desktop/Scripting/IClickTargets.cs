using System.Numerics;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Desktop.Scripting;

/// <summary>Finds where on screen a UI element named (by object name or label) can be pressed.</summary>
public interface IClickTargets
{
    bool TryFind(Scene scene, string name, out Vector2 screen);
}
