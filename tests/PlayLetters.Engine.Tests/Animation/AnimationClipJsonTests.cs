/*
 * Reads animation clips from JSON into a controller, plays them on a headless scene and checks the
 * resulting poses. The first test follows one continuous timeline, so its steps depend on each
 * other: Idle to one second, Wave triggered, Wave half done, then past its end and back to Idle.
 * The second expects malformed documents to fail while being read, before an animator is involved.
 */
using System.Numerics;
using System.Text.Json;
using PlayLetters.Engine.Animation;
using PlayLetters.Engine.Hosting;
using PlayLetters.Engine.Maths;
using PlayLetters.Engine.Rendering;

namespace PlayLetters.Engine.Tests.Animation;

public class AnimationClipJsonTests
{
    /// <summary>
    /// Keys may leave channels out: Wave's middle key has no scale and its last has no y, so each
    /// channel is interpolated only between the keys that name it.
    /// </summary>
    private const string Rig = """
        {"default": "Idle",
         "clips": {
           "Idle": {"duration": 2.0, "loop": true, "tracks": [
             {"part": "Head", "keys": [{"t": 0, "rotation": 0}, {"t": 1, "rotation": 10, "ease": "InOutSine"}, {"t": 2, "rotation": 0}]}]},
           "Wave": {"duration": 1.0, "loop": false, "tracks": [
             {"part": "Head", "keys": [{"t": 0, "y": 0, "scale": 1}, {"t": 0.5, "y": 20, "ease": "OutCubic"}, {"t": 1, "scale": 2}]},
             {"part": "Eyes", "keys": [{"t": 0, "visible": true}, {"t": 0.5, "visible": false}]}]}
         }}
        """;

    [Fact]
    public void Clips_from_json_pose_parts_by_name_with_y_down_offsets_and_clockwise_degrees_turned_into_world_axes()
    {
        var host = new HeadlessHost();
        var cat = host.Scene.CreateObject("cat");
        var head = host.Scene.CreateObject("Head", host.Scene.CreateObject("Root", cat));
        var eyes = host.Scene.CreateObject("Eyes", head);
        // Starts disabled, so finding it enabled later proves that Wave's first visible key was
        // applied.
        eyes.AddComponent(new SpriteRenderer { Enabled = false });
        using var doc = JsonDocument.Parse(Rig);
        // The 0.01 turns picture units into world units: a y of 20 downwards becomes -0.2.
        var animator = cat.AddComponent(new Animator { Controller = AnimationClipJson.ReadController(doc.RootElement, 0.01f) });

        // Lands on Idle's key at 1 s, where the rotation peaks at 10°.
        host.StepSeconds(1f + (1f / 60f));
        // 10° clockwise on screen is 350° about the y-up world's z axis.
        Assert.Equal(350f, EulerAngles.FromQuaternion(head.Transform.LocalRotation).Z, 2);

        animator.SetTrigger("Wave");
        host.Step();
        Assert.True(eyes.GetComponent<SpriteRenderer>()!.Enabled);
        host.StepSeconds(0.5f);
        Assert.Equal(-0.2f, head.Transform.LocalPosition.Y, 4);
        // Scale runs from 1 at 0 s to 2 at 1 s, so half way it is 1.5.
        Assert.Equal(1.5f, head.Transform.LocalScale.X, 4);
        Assert.False(eyes.GetComponent<SpriteRenderer>()!.Enabled);
        // Wave has no rotation keys, so the head returns to rest instead of keeping Idle's angle.
        Assert.Equal(Quaternion.Identity, head.Transform.LocalRotation);

        // Passes the 0.5 s left of Wave, which does not loop, so the default clip takes over and
        // the offset and scale it does not animate go back to rest.
        host.StepSeconds(0.55f);
        Assert.Equal("Idle", animator.CurrentState);
        Assert.Equal(Vector3.Zero, head.Transform.LocalPosition);
        Assert.Equal(Vector3.One, head.Transform.LocalScale);
    }

    /// <summary>
    /// In order: an unknown ease, no default clip, a track without a part, and text for a duration.
    /// All must surface as InvalidDataException, whereas JsonElement itself throws
    /// InvalidOperationException when text is read as a number.
    /// </summary>
    [Theory]
    [InlineData("""{"default": "Idle", "clips": {"Idle": {"tracks": [{"part": "A", "keys": [{"t": 0, "x": 1, "ease": "Wobbly"}]}]}}}""")]
    [InlineData("""{"clips": {}}""")]
    [InlineData("""{"default": "Idle", "clips": {"Idle": {"tracks": [{"keys": []}]}}}""")]
    [InlineData("""{"default": "Idle", "clips": {"Idle": {"duration": "long"}}}""")]
    public void Malformed_clips_are_reported_as_bad_data(string json)
    {
        using var doc = JsonDocument.Parse(json);
        Assert.Throws<InvalidDataException>(() => AnimationClipJson.ReadController(doc.RootElement, 1f));
    }
}
