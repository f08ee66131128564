/*
 * Feeds RestPacing a window's state frame by frame and checks which RestState it settles on, then
 * checks the frame rate chosen for each state. The state depends on history as well as the current
 * frame: an unfocused window plays if it never had focus, but rests once it has lost it.
 */
using PlayLetters.Desktop.Hosting;

namespace PlayLetters.Desktop.Tests.Hosting;

public sealed class RestPacingTests
{
    /// <summary>Each case: the window's (minimised, focused) frame after frame, and the state of the last one.</summary>
    public static TheoryData<string, bool[], bool[], RestState> Cases => new()
    {
        { "never focused (no window manager) plays", [false, false], [false, false], RestState.Playing },
        { "focused plays", [false], [true], RestState.Playing },
        { "focus lost rests", [false, false], [true, false], RestState.Unfocused },
        { "focus back plays again", [false, false, false], [true, false, true], RestState.Playing },
        { "minimised is hidden even when never focused", [true], [false], RestState.Hidden },
        { "minimised while focused is hidden", [false, true], [true, true], RestState.Hidden },
        { "restored after focus loss still rests", [false, true, false], [true, false, false], RestState.Unfocused },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_loop_rests_when_nobody_can_see_or_play(string why, bool[] minimised, bool[] focused, RestState expected)
    {
        // One instance must see all the frames of a case, since it has to remember earlier focus.
        // The two arrays are read in step and need equal lengths.
        var pacing = new RestPacing();
        var state = RestState.Playing;
        for (int i = 0; i < minimised.Length; i++)
        {
            state = pacing.Next(minimised[i], focused[i]);
        }

        Assert.True(expected == state, why);
    }

    /// <summary>
    /// Uncapped gives 0 only while playing. A resting window gets 10 whether uncapped is true or
    /// false.
    /// </summary>
    [Theory]
    [InlineData(RestState.Playing, false, 60)]
    [InlineData(RestState.Playing, true, 0)]
    [InlineData(RestState.Unfocused, true, 10)]
    [InlineData(RestState.Hidden, false, 10)]
    public void Resting_is_ten_frames_a_second_even_when_benchmarking(RestState state, bool uncapped, int fps) =>
        Assert.Equal(fps, RestPacing.FramesPerSecond(state, uncapped));
}
