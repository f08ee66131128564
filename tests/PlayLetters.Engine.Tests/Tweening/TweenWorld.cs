using System.Numerics;
using PlayLetters.Engine.Hosting;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;

namespace PlayLetters.Engine.Tests.Tweening;

/// <summary>A headless scene at 60 frames a second with helpers to make objects and step by frames.</summary>
internal sealed class TweenWorld
{
    public const int Fps = 60;

    private readonly HeadlessHost _host = new(seed: 7);

    public Engine.Scene.Scene Scene => _host.Scene;

    public TweenRunner Runner => TweenRunner.Of(Scene);

    public Transform Object(string name = "o", Vector3 position = default)
    {
        var o = Scene.CreateObject(name);
        o.Transform.Position = position;
        return o.Transform;
    }

    public Tinted Tinted(Color color)
    {
        var t = Scene.CreateObject("tinted").AddComponent(new Tinted());
        t.Color = color;
        return t;
    }

    public void Frames(int frames) => _host.Step(frames);

    /// <summary>Steps whole frames; <paramref name="seconds"/> should be a whole number of frames.</summary>
    public void Seconds(float seconds) => _host.Step((int)MathF.Round(seconds * Fps));
}

internal sealed class Tinted : Component, IHasColor
{
    public Color Color { get; set; } = Color.White;
}
