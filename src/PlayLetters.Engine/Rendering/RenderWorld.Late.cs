/*
 * Steps the scene's animators, particle effects and trails once per frame, in that order, so that
 * particles spawn from positions the animators have already set.
 */
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Rendering;

public sealed partial class RenderWorld
{
    /// <summary>Late in the frame, after tweens: animators pose their objects, then particles move and trails sample
    /// the settled positions.</summary>
    void ISceneSystem.Run(Scene.Scene scene)
    {
        float dt = scene.Time.DeltaTime;
        for (int i = 0; i < Animators.Count; i++)
        {
            var a = Animators[i];
            if (a.IsActiveAndEnabled)
            {
                Guard(a, static (x, d) => x.Step(d), dt);
            }
        }

        for (int i = 0; i < Particles.Count; i++)
        {
            var p = Particles[i];
            if (p.IsActiveAndEnabled)
            {
                Guard(p, static (x, d) => x.Simulate(d), dt);
            }
        }

        double now = scene.Time.TotalTime;
        for (int i = 0; i < Trails.Count; i++)
        {
            var t = Trails[i];
            // Enabled is passed on rather than tested here, so a disabled trail on an active
            // object is still stepped.
            if (t.SceneObject.ActiveInHierarchy && !t.SceneObject.IsRemoved)
            {
                t.Step(now, t.Enabled);
            }
        }
    }

    /// <summary>
    /// Reports an exception against the component's object and returns, so the remaining components
    /// still run. Passing dt as an argument lets the callers' lambdas stay static and capture
    /// nothing.
    /// </summary>
    private void Guard<T>(T component, Action<T, float> step, float dt) where T : Component
    {
        try
        {
            step(component, dt);
        }
        catch (Exception e)
        {
            _scene.Errors.Report(component.SceneObject.Name, "Late", e, component.GetType().Name);
        }
    }
}
