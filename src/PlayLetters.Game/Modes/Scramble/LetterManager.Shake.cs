/*
 * Runs the camera shake that CheckMatching starts for a wrong pair, reusing one shake object for
 * the manager.
 */
using System.Numerics;
using PlayLetters.Engine.Routines;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;
using L = PlayLetters.Game.Modes.Scramble.ScrambleLayout;

namespace PlayLetters.Game.Modes.Scramble;

public sealed partial class LetterManager
{
    private readonly CameraShakeFromRest _shake = new();

    private void ShakeCamera() => _shake.Start(this, L.ShakeSeconds);


    /// <summary>
    /// Also reached when no shake was ever started.
    /// </summary>
    protected override void OnDeactivate() => _shake.Stop();
}
