/*
 * Checks on which frame ScriptPlayer delivers each command, by making it the input source of a
 * small scene and stepping that at 60 frames a second. Play parses a script, runs it and returns
 * the log of a TouchRecorder, which notes the touches the scene reports in each frame. The tests
 * about finishing and shots step the scene themselves, because they read the player between
 * frames. Script points are world units, while logged positions are screen pixels.
 */
using System.Numerics;
using PlayLetters.Desktop.Scripting;
using PlayLetters.Engine.Input;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Desktop.Tests.Scripting;

public sealed class ScriptPlayerTests
{
    [Fact]
    public void Touch_commands_take_a_frame_each_and_a_tap_two()
    {
        var log = Play("down 0 0\nmove 1 0\nup 1 0\ntap -1 0", frames: 8);
        Assert.Equal(
            ["1:0:Began:640,360", "2:0:Moved:712,360", "3:0:Ended:712,360", "4:0:Began:568,360", "5:0:Ended:568,360"],
            log);
    }

    /// <summary>
    /// touch2 is a tap by finger 1: it begins with the down on frame 1 and ends on frame 2, while
    /// finger 0 rests. The up waits for frame 3, so the two fingers lift on different frames.
    /// </summary>
    [Fact]
    public void A_second_finger_lands_in_the_same_frame_as_the_touch_before_it()
    {
        var log = Play("down 0 0\ntouch2 1 1\nup 0 0", frames: 5);
        Assert.Equal(
            ["1:0:Began:640,360", "1:1:Began:712,288", "2:1:Ended:712,288", "2:0:Stationary:640,360", "3:0:Ended:640,360"],
            log);
    }

    [Fact]
    public void Waits_and_frames_let_time_pass_with_a_held_finger_stationary()
    {
        // 0.1 s at 60 frames a second: the wait starts on frame 2 and is over on frame 8, which with frame 9
        // makes the two idle frames; the move comes on frame 10.
        var log = Play("down 0 0\nwait 0.1\nframes 2\nmove 0 1", frames: 11);
        // The second argument of Range is a count, so this covers frames 2 to 9.
        string[] expected =
        [
            "1:0:Began:640,360",
            .. Enumerable.Range(2, 8).Select(f => $"{f}:0:Stationary:640,360"),
            "10:0:Moved:640,288",
            "11:0:Stationary:640,288",
        ];
        Assert.Equal(expected, log);
    }

    [Fact]
    public void The_player_is_finished_only_when_every_touch_was_delivered()
    {
        var scene = NewScene();
        Assert.True(ScriptParser.TryParse("tap 0 0\nshot a.png", out var commands, out _));
        var player = new ScriptPlayer(commands);
        scene.InputSource = player;
        // Frame 1 begins the tap and frame 2 ends it; the shot comes on frame 3.
        scene.Step(1 / 60f);
        Assert.False(player.IsFinished);
        scene.Step(1 / 60f);
        Assert.False(player.IsFinished);
        scene.Step(1 / 60f);
        Assert.True(player.IsFinished);
        // The player can be finished while a shot is still pending, so a host has to take the shot
        // before it stops.
        Assert.Equal("a.png", player.PendingShot);
    }

    [Fact]
    public void Shots_in_a_row_come_one_a_frame_so_the_host_takes_each()
    {
        var scene = NewScene();
        Assert.True(ScriptParser.TryParse("shot a.png\nshot b.png\ntap 0 0", out var commands, out _));
        var player = new ScriptPlayer(commands);
        scene.InputSource = player;
        var shots = new List<string?>();
        for (int i = 0; i < 3; i++)
        {
            scene.Step(1 / 60f);
            shots.Add(player.PendingShot);
            // Plays the host's part of taking the shot. The null on the third frame then shows
            // that the tap asked for no new one.
            player.PendingShot = null;
        }

        Assert.Equal(["a.png", "b.png", null], shots);
    }

    private static Scene NewScene()
    {
        var scene = new Scene(1) { ScreenWidth = 1280, ScreenHeight = 720 };
        scene.Time.FixedStep = true;
        var cam = scene.CreateObject("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        // Size 5 is half the view's height, so 10 units fill 720 pixels, or 72 pixels a unit.
        // World (0, 0) is pixel (640, 360) and (1, 1) is (712, 288), as screen y runs downwards.
        cam.AddComponent<Camera>().OrthographicSize = 5f;
        return scene;
    }

    private static List<string> Play(string script, int frames)
    {
        var scene = NewScene();
        Assert.True(ScriptParser.TryParse(script, out var commands, out string error), error);
        scene.InputSource = new ScriptPlayer(commands);
        // Added before the first step, so the touches of frame 1 are logged too.
        var recorder = scene.CreateObject("Recorder").AddComponent<TouchRecorder>();
        for (int i = 0; i < frames; i++)
        {
            scene.Step(1 / 60f);
        }

        return recorder.Log;
    }

    private sealed class TouchRecorder : Component
    {
        public List<string> Log { get; } = [];

        protected override void OnFirstFrame() => Record();

        protected override void OnFrame()
        {
            // The first frame's touches were already taken by OnFirstFrame.
            if (Scene.Time.FrameCount > 1)
            {
                Record();
            }
        }

        /// <summary>
        /// Writes one entry a touch as frame:finger:phase:x,y. Frames without touches leave no
        /// entry, so idle frames show only as gaps in the numbers.
        /// </summary>
        private void Record()
        {
            for (int i = 0; i < Scene.Input.TouchCount; i++)
            {
                Touch t = Scene.Input.GetTouch(i);
                Log.Add($"{Scene.Time.FrameCount}:{t.FingerId}:{t.Phase}:{Round(t.Position)}");
            }
        }

        /// <summary>
        /// Whole pixels keep small float errors of the world-to-screen conversion out of the
        /// compared text.
        /// </summary>
        private static string Round(Vector2 p) => $"{MathF.Round(p.X)},{MathF.Round(p.Y)}";
    }
}
