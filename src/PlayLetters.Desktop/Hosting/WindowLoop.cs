using PlayLetters.Desktop.Audio;
using PlayLetters.Desktop.Input;
using PlayLetters.Desktop.Rendering;
using Raylib_cs;

namespace PlayLetters.Desktop.Hosting;

/// <summary>
/// The game loop in a window: resizable, MSAA 4x, 60 frames a second (uncapped under --bench so the figures show
/// the real cost); each frame steps the scene with the measured frame time, then draws it. F11 toggles full screen.
/// </summary>
internal static class WindowLoop
{
    /// <param name="waitForArt">Rasterise art before drawing it (tests that read pixels); otherwise art arrives from workers a few frames later.</param>
    /// <param name="stop">Ends the run after the frame in hand, as closing the window does.</param>
    public static void Run(GameSession session, FrameStats? stats, Action<GameSession>? buildScene, bool waitForArt = false, CancellationToken stop = default)
    {
        ArgumentNullException.ThrowIfNull(session);
        var o = session.Options;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(o.Width, o.Height, "PlayLetters");
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("the window could not be opened (is there a display?)");
        }

        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(o.Bench ? 0 : 60);
            if (o.Fullscreen)
            {
                Raylib.ToggleBorderlessWindowed();
            }

            session.UseAudio(RaylibAudioDevice.Open(session.Log));
            session.Scene.InputSource ??= new RaylibInputSource();
            buildScene?.Invoke(session);
            using var renderer = new SceneRenderer(new ArtLibrary(ContentFolder.Root, session.Log));
            renderer.Art.Textures.Synchronous = waitForArt;
            Frames(session, renderer, stats, stop);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void Frames(GameSession session, SceneRenderer renderer, FrameStats? stats, CancellationToken stop)
    {
        var scene = session.Scene;
        var clock = TimeProvider.System;
        long previous = clock.GetTimestamp();
        bool first = true;
        while (true)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
            {
                Raylib.ToggleBorderlessWindowed();
            }

            scene.ScreenWidth = Math.Max(1, Raylib.GetScreenWidth());
            scene.ScreenHeight = Math.Max(1, Raylib.GetScreenHeight());
            long before = clock.GetTimestamp();
            scene.Step(first ? Engine.Scene.SceneTime.FixedDelta : Raylib.GetFrameTime());
            long stepped = clock.GetTimestamp();

            Raylib.BeginDrawing();
            renderer.Draw(scene);
            if (session.Script?.PendingShot is { } shot)
            {
                Screenshot.Save(shot, session.Log);
                session.Script.PendingShot = null;
            }

            bool quitting = Raylib.WindowShouldClose() || session.ShouldQuit || stop.IsCancellationRequested;
            if (quitting && session.Options.ScreenshotPath is { } path && !Screenshot.Save(path, session.Log))
            {
                throw new IOException($"the screenshot could not be written to {path}");
            }

            Raylib.EndDrawing();
            long shown = clock.GetTimestamp();
            if (stats is not null)
            {
                if (first)
                {
                    stats.FirstFrameMs = ProcessClock.MillisecondsSinceStart();
                }

                stats.Add(clock.GetElapsedTime(previous, shown).TotalMilliseconds, clock.GetElapsedTime(before, stepped).TotalMilliseconds);
            }

            previous = shown;
            first = false;
            if (quitting)
            {
                return;
            }
        }
    }
}
