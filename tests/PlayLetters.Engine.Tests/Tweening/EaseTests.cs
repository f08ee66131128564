/*
 * Checks the curves of `Easing.Evaluate` at hand-worked points, then checks the start, end and
 * out-of-range rules for every member of `Ease`. The last test drives a real tween through a
 * `TweenWorld` to find which curve applies when none is named.
 */
using PlayLetters.Engine.Tweening;

namespace PlayLetters.Engine.Tests.Tweening;

public class EaseTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Reading the members from the enum puts a newly added ease under the endpoint rules
        // without an edit here.
        foreach (var e in Enum.GetValues<Ease>())
        {
            data.Add(e);
        }

        return data;
    }

    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.OutQuad, 0.25f, 0.4375f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.OutSine, 1f / 3f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14644661f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.75f, 0.85355339f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.OutCubic, 0.1f, 0.271f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.8f, 0.94f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    [InlineData(Ease.InFlash, 1f / 3f, 1f / 3f)]
    [InlineData(Ease.InFlash, 0.5f, 0.25f)]
    [InlineData(Ease.InFlash, 2f / 3f, 0f)]
    public void Each_ease_passes_through_its_known_points(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_on_0_ends_exactly_on_1_and_clamps_outside(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        // NaN compares false with every number, so a plain range check would let it through; it
        // must count as the start.
        Assert.Equal(0f, Easing.Evaluate(ease, float.NaN));
    }

    [Fact]
    public void More_flash_amplitude_means_more_returns_to_the_start_before_the_end()
    {
        // Two flickers: the value is back at 0 at 2/5 and 4/5 of the way.
        Assert.Equal(0f, Easing.Evaluate(Ease.InFlash, 0.4f, amplitude: 2f), 4);
        Assert.Equal(0f, Easing.Evaluate(Ease.InFlash, 0.8f, amplitude: 2f), 4);
        // The swings grow with time: amplitude 2 gives five legs of 0.2 each, so 0.6 is a peak,
        // and its height is the elapsed fraction, 0.6.
        Assert.Equal(0.6f, Easing.Evaluate(Ease.InFlash, 0.6f, amplitude: 2f), 4);

        // A steeper period keeps the early swings small.
        Assert.True(Easing.Evaluate(Ease.InFlash, 0.2f, 2f, period: 3f) < Easing.Evaluate(Ease.InFlash, 0.2f, 2f));
    }

    [Fact]
    public void A_tween_that_names_no_ease_uses_out_quad()
    {
        var w = new TweenWorld();
        var o = w.Object();
        o.MoveTo(new System.Numerics.Vector3(4f, 0f, 0f), 1f);

        w.Seconds(0.5f);

        // OutQuad at half time gives 1 - 0.5² = 0.75, and 0.75 of 4 is 3; a linear default would
        // give 2.
        Assert.Equal(3f, o.Position.X, 3);
    }
}
