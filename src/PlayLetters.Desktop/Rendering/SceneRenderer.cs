using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using Raylib_cs;

namespace PlayLetters.Desktop.Rendering;

/// <summary>
/// Draws one frame of the scene (see <see cref="RenderWorld"/> for the model): the main camera's background, the
/// world renderers through the camera in sorting order, then the UI canvases. Blending is premultiplied for the
/// whole frame; culling is off so turned sprites show their back.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly List<Renderer> _renderers = [];
    private readonly HashSet<Renderer> _broken = new(ReferenceEqualityComparer.Instance);
    private readonly SpriteDrawer _sprites;
    private readonly LineDrawer _lines = new();
    private readonly ParticleDrawer _particles;
    private readonly TextDrawer _text;
    private readonly UiDrawer _ui;
    private readonly FrameShaders _shaders = new();

    public SceneRenderer(ArtRasterSource art)
    {
        ArgumentNullException.ThrowIfNull(art);
        Art = art;
        _sprites = new SpriteDrawer(art);
        _particles = new ParticleDrawer(art);
        _text = new TextDrawer(art);
        _ui = new UiDrawer(art, _text);
    }

    public ArtRasterSource Art { get; }

    /// <summary>Draws the frame. Art it shows for the first time (a new screen's) is waited for up to
    /// <paramref name="artWait"/> and the frame drawn again with it, so a screen does not come in with holes for a
    /// frame or two; a picture still not there by then is drawn when it comes.</summary>
    public void Draw(Scene scene, TimeSpan artWait = default)
    {
        ArgumentNullException.ThrowIfNull(scene);
        FitAtlas(scene);
        Art.Textures.BeginFrame();
        DrawOnce(scene);
        if (artWait > TimeSpan.Zero && Art.Textures.WaitForLate(artWait))
        {
            DrawOnce(scene);
        }
    }

    private void DrawOnce(Scene scene)
    {
        Rendering.Draw.BeginFrame(scene.ScreenWidth, scene.ScreenHeight);
        var camera = scene.MainCamera;
        uint background = camera?.BackgroundColor ?? 0x000000;
        var world = scene.Services.Get<RenderWorld>();
        if (world is null)
        {
            Raylib.ClearBackground(new Raylib_cs.Color((byte)(background >> 16), (byte)(background >> 8), (byte)background, (byte)255));
            return;
        }

        Rendering.Draw.ClearFirst(PlayLetters.Engine.Rendering.Color.FromRgb(background));

        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rendering.Draw.UseShaders(_shaders);
        try
        {
            DrawAll(scene, world);
        }
        finally
        {
            Rendering.Draw.EndFrame();
            Raylib.EndBlendMode();
            Rlgl.EnableBackfaceCulling();
        }
    }

    /// <summary>Goes through the frame as <see cref="Draw"/> would without drawing, so every picture it needs starts
    /// rasterising. Needs no GL context: the start-up worker calls it while the window is still opening.</summary>
    public void Prepare(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var world = scene.Services.Get<RenderWorld>();
        if (world is null)
        {
            return;
        }

        FitAtlas(scene);
        Rendering.Draw.BeginFrame(scene.ScreenWidth, scene.ScreenHeight, dryRun: true);
        try
        {
            DrawAll(scene, world);
        }
        finally
        {
            Rendering.Draw.BeginFrame(scene.ScreenWidth, scene.ScreenHeight);
        }
    }

    public void Dispose()
    {
        _shaders.Dispose();
        Art.Dispose();
    }

    /// <summary>The atlas makes its pages for the window's size and leaves what covers all of it off them.</summary>
    private void FitAtlas(Scene scene)
    {
        Art.Textures.Atlas.WindowWidth = scene.ScreenWidth;
        Art.Textures.Atlas.WindowHeight = scene.ScreenHeight;
    }

    private void DrawAll(Scene scene, RenderWorld world)
    {
        if (scene.MainCamera is { } camera)
        {
            DrawWorld(scene, world, new ScreenProjection(camera, scene.ScreenWidth, scene.ScreenHeight));
        }

        _ui.Draw(world);
    }

    private void DrawWorld(Scene scene, RenderWorld world, in ScreenProjection view)
    {
        world.CollectWorld(_renderers);
        for (int i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (_broken.Count > 0 && _broken.Contains(r))
            {
                continue;
            }

            try
            {
                switch (r)
                {
                    case SpriteRenderer s: _sprites.Draw(s, view); break;
                    case LineRenderer l: _lines.Draw(l, view); break;
                    case TrailRenderer t: _lines.Draw(t, view); break;
                    case ParticleEffect p: _particles.Draw(p, view); break;
                    case WorldText w: _text.Draw(w, view); break;
                    default: break;
                }
            }
#pragma warning disable CA1031 // A renderer that cannot be drawn is logged and skipped; the frame goes on.
            catch (Exception e)
#pragma warning restore CA1031
            {
                // Reported once; the renderer is left out of later frames rather than failing every frame.
                scene.Errors.Report(r.SceneObject.Name, "Render", e, r.GetType().Name);
                _broken.Add(r);
            }
        }

        _renderers.Clear();
    }
}
