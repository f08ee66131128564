using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Modes.Connect;

/// <summary>Spreads its confetti streams along the top edge of the view when it comes on, so confetti rains over
/// the whole window whatever its shape.</summary>
public sealed class ConfettiRain : Component
{
    private readonly List<ParticleEffect> _streams = [];

    protected override void OnActivate()
    {
        if (Scene.MainCamera is not { } camera)
        {
            return;
        }

        SceneObject.GetComponentsInChildren(_streams);
        var centre = camera.Transform.Position;
        float halfWidth = camera.HalfWidth;
        int n = _streams.Count;
        for (int i = 0; i < n; i++)
        {
            var stream = _streams[i];
            float x = centre.X - halfWidth + ((i + 0.5f) * 2f * halfWidth / n);
            stream.Transform.Position = new Vector3(x, centre.Y + camera.OrthographicSize + 0.5f, 0f);
            stream.SpawnRadius = halfWidth / n;
        }

        _streams.Clear();
    }
}
