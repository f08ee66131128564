using System.Diagnostics;
using PlayLetters.Desktop.Audio;
using PlayLetters.Desktop.Input;
using PlayLetters.Desktop.Rendering;
using Raylib_cs;

namespace PlayLetters.Desktop.Hosting;

/// <summary>
/// The game loop in a window: resizable, 60 frames a second (uncapped under --bench so the figures show the real
/// cost), resting as <see cref="RestPacing"/> says; each frame steps the scene with the measured frame time, then
/// draws it. F11 toggles full screen; the window's size and full screen are kept for the next run
/// (<see cref="WindowPlacement"/>). No multisampling: the art comes antialiased from the rasteriser and lines carry
/// their own soft edge, and a software GL would pay four samples a pixel for nothing.
/// </summary>
internal static class WindowLoop
{
    /// <summary>How long a frame waits for a new screen's art before it shows what it has.</summary>
    private static readonly TimeSpan ArtWait = TimeSpan.FromMilliseconds(40);

    private static readonly TimeSpan ShotArtWait = TimeSpan.FromSeconds(5);

    /// <param name="waitForArt">Rasterise art before drawing it (tests that read pixels); otherwise art arrives from workers a few frames later.</param>
    /// <param name="stop">Ends the run after the frame in hand, as closing the window does.</param>
    /// <param name="artWait">How long a frame waits for a new screen's art (40 ms unless given).</param>
    public static void Run(GameSession session, FrameStats? stats, Action<GameSession>? buildScene, bool waitForArt = false, CancellationToken stop = default, TimeSpan? artWait = null)
    {
        ArgumentNullException.ThrowIfNull(session);
        var o = session.Options;
        var renderer = new SceneRenderer(new ArtRasterSource(ContentFolder.Root, session.Log));
        using var windowInput = session.Scene.InputSource is null ? new RaylibInputSource() : null;
        session.Scene.InputSource ??= windowInput;

        // Making the window's GL context takes longest; the content and the start scene are made meanwhile on a
        // worker, which then starts rasterising the art the first screen shows, while the SVG reader warms up on
        // another (begun earlier still by the program). The scene is not touched here until the worker is done. The
        // sound device opens first, on this thread: the window library's own start-up is not safe to run beside it,
        // and a sound server made the test host crash when both ran at once.
        var icon = EarlyArt.TakeIcon(session.Log);
        // The worker prepares the art for the size the window opens at (a kept size may differ from the command line's).
        var placement = WindowPlacement.Opening(o, session.Preferences);
        session.Scene.ScreenWidth = placement.Width;
        session.Scene.ScreenHeight = placement.Height;
        session.UseAudio(RaylibAudioDevice.Open(session.Log));
        stats?.Start.Mark("sound device");
        var startup = Task.Run(() => Start(session, renderer, buildScene, stats?.Start));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Always running: otherwise a minimised window waits inside the window library for its next event, where a
        // Ctrl+C cannot end the run and the music stream is no longer fed. Minimised, the loop rests on its own.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(placement.Width, placement.Height, "PlayLetters");
        stats?.Start.Mark("window");
        try
        {
            if (!Raylib.IsWindowReady())
            {
                throw new InvalidOperationException("the window could not be opened (is there a display?)");
            }

            // The worker never touches the atlas or draws (its pass over the scene is dry), so the first page can be
            // made while it finishes.
            renderer.Art.Textures.Atlas.Reserve(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            stats?.Start.Mark("atlas page");
            startup.GetAwaiter().GetResult();
            WindowIcon.Apply(icon.GetAwaiter().GetResult());
            Raylib.SetExitKey(KeyboardKey.Null);
            placement.Apply();
            renderer.Art.Textures.Synchronous = waitForArt;
            stats?.Modes.Name(session.ShownModeNames());
            Frames(session, renderer, placement, stats, artWait ?? ArtWait, stop);
            placement.Remember(session.Preferences);
            if (stats is not null)
            {
                stats.Textures = renderer.Art.Textures.Atlas.Describe() + "; " + renderer.Art.Textures.DescribeLateArt();
                BareFrames(stats);
            }
        }
        finally
        {
            ((IAsyncResult)startup).AsyncWaitHandle.WaitOne();
            ((IAsyncResult)icon).AsyncWaitHandle.WaitOne();
            // The preferences are written while the window closes, the two slowest steps of the end; the session's
            // own save then finds nothing new. Nothing else touches them once the frames are over.
            var saving = Task.Run(session.Preferences.Save);
            var closing = Stopwatch.StartNew();
            // Rasters still in flight are dropped, not waited for.
            renderer.Dispose();
            double art = closing.Elapsed.TotalMilliseconds;
            WindowPlacement.LeaveFullscreen();
            Raylib.CloseWindow();
            stats?.Closed("art", art);
            stats?.Closed("window", closing.Elapsed.TotalMilliseconds - art);
            saving.Wait();
        }
    }

    /// <summary>Gives the window a new size; the scene takes it at the start of the next frame, as after a drag of the
    /// window's edge.</summary>
    public static void RequestSize(int width, int height)
    {
        if (!Raylib.IsWindowFullscreen())
        {
            Raylib.SetWindowSize(width, height);
        }
    }

    private static void Start(GameSession session, SceneRenderer renderer, Action<GameSession>? buildScene, StartTimeline? timeline)
    {
        buildScene?.Invoke(session);
        timeline?.Mark("scene built");
        renderer.Prepare(session.Scene);
        timeline?.Mark("art asked for");
    }

    private static void Frames(GameSession session, SceneRenderer renderer, WindowPlacement placement, FrameStats? stats, TimeSpan artWait, CancellationToken stop)
    {
        var scene = session.Scene;
        var clock = TimeProvider.System;
        var pacing = new RestPacing();
        bool uncapped = session.Options.Bench;
        int fps = -1;
        long previousStep = clock.GetTimestamp();
        long previousShown = previousStep;
        bool first = true;
        while (true)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
            {
                placement.ToggleFullscreen();
            }

            var state = pacing.Next(Raylib.IsWindowMinimized() || Raylib.IsWindowHidden(), Raylib.IsWindowFocused());
            int wanted = RestPacing.FramesPerSecond(state, uncapped);
            if (wanted != fps)
            {
                fps = wanted;
                Raylib.SetTargetFPS(fps);
            }

            scene.ScreenWidth = Math.Max(1, Raylib.GetScreenWidth());
            scene.ScreenHeight = Math.Max(1, Raylib.GetScreenHeight());
            placement.Track(scene.ScreenWidth, scene.ScreenHeight);
            int mode = session.ShownMode;
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long before = clock.GetTimestamp();
            scene.Step(first ? Engine.Scene.SceneTime.FixedDelta : (float)clock.GetElapsedTime(previousStep, before).TotalSeconds);
            long stepped = clock.GetTimestamp();
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            bool quitting = Raylib.WindowShouldClose() || session.ShouldQuit || stop.IsCancellationRequested;
            bool shotDue = session.Script?.PendingShot is not null || session.Demo?.PendingShot is not null || (quitting && session.Options.ScreenshotPath is not null);
            if (state == RestState.Hidden && !shotDue)
            {
                // Nothing is seen: no drawing, only the window's events, then sleep out the rest of the step.
                Raylib.PollInputEvents();
                Raylib.WaitTime(Math.Max(0.0, (1.0 / fps) - clock.GetElapsedTime(before).TotalSeconds));
            }
            else
            {
                // A picture kept waits for all its art; play waits a little, less than the music's buffer holds.
                DrawFrame(session, renderer, first, quitting, shotDue ? ShotArtWait : artWait, stats);
                stats?.AddDraw(Rendering.Draw.Counters, mode);
            }

            long shown = clock.GetTimestamp();
            if (stats is not null)
            {
                if (first)
                {
                    stats.FirstFrameShown();
                }

                double step = clock.GetElapsedTime(before, stepped).TotalMilliseconds;
                stats.Add(clock.GetElapsedTime(previousShown, shown).TotalMilliseconds, step);
                stats.Modes.Add(mode, step, bytes);
                stats.NoteResident();
            }

            previousStep = before;
            previousShown = shown;
            first = false;
            if (quitting)
            {
                stats?.Stop();
                return;
            }
        }
    }

    /// <summary>The floor to read the game's figures against: the same window, uncapped, cleared and shown with nothing
    /// drawn, for a few seconds after the game's frames.</summary>
    private static void BareFrames(FrameStats stats)
    {
        const int frames = 300;
        Raylib.SetTargetFPS(0);
        using var self = Process.GetCurrentProcess();
        var cpu = self.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.EndDrawing();
        }

        self.Refresh();
        stats.BareWindow((self.TotalProcessorTime - cpu).TotalMilliseconds / frames, wall.Elapsed.TotalMilliseconds / frames);
    }

    private static void DrawFrame(GameSession session, SceneRenderer renderer, bool first, bool quitting, TimeSpan artWait, FrameStats? stats)
    {
        if (first)
        {
            // The first frame shows the real screen: what it needs beyond the worker's guesses is rasterised now, in
            // parallel, and waited for; what the worker asked for that the first step hid is not.
            stats?.Start.Mark("first step");
            renderer.Art.Textures.FlushFor(() => renderer.Prepare(session.Scene));
            stats?.Start.Mark("art on the GPU");
        }

        Raylib.BeginDrawing();
        renderer.Draw(session.Scene, artWait);
        if (session.Script?.PendingShot is { } shot)
        {
            Screenshot.Save(shot, session.Log);
            session.Script.PendingShot = null;
        }

        if (session.Demo?.PendingShot is { } demoShot)
        {
            if (session.Options.DemoShotsFolder is { } folder)
            {
                Screenshot.Save(Path.Combine(folder, demoShot), session.Log);
            }

            session.Demo.PendingShot = null;
        }

        if (quitting && session.Options.ScreenshotPath is { } path && !Screenshot.Save(path, session.Log))
        {
            // Said on the log in one line; the run ends with the error code.
            session.ScreenshotFailed = true;
        }

        Raylib.EndDrawing();
    }
}
