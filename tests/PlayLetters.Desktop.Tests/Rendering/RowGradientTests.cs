/*
 * Checks that RowGradient.Fit turns a column of packed row colours into a few knots that give the
 * colours back, or null when too many would be needed. Repeat and Ramp build the columns, Fit
 * makes the knots, and At reads them back by straight lines for comparison with the source rows. A
 * knot is Stride floats: its position from 0 to 1, then four channels, lowest byte first.
 */
using PlayLetters.Desktop.Rendering;

namespace PlayLetters.Desktop.Tests.Rendering;

public sealed class RowGradientTests
{
    public static TheoryData<string, uint[]> Columns() => new()
    {
        { "one colour", Repeat(0xFF8040C0u, 30) },
        { "a ramp", Ramp(0xFF000000u, 0xFFFFFFFFu, 256) },
        { "three stops", [.. Ramp(0xFF5FB8ECu, 0xFF8FD3F4u, 300), .. Ramp(0xFF8FD3F4u, 0xFFE4F6FCu, 250)] },
        { "fading out", Ramp(0xFF3060C0u, 0x00000000u, 90) },
        { "a step", [.. Repeat(0xFF0000FFu, 10), .. Repeat(0xFF00FF00u, 10)] },
    };

    [Theory]
    [MemberData(nameof(Columns))]
    public void Lines_between_the_knots_give_every_row_within_a_level(string name, uint[] rows)
    {
        var knots = RowGradient.Fit(rows);

        Assert.NotNull(knots);
        for (int y = 0; y < rows.Length; y++)
        {
            // Rows are compared at their centres: in a column of 20, row 0 sits at 0.025 and row
            // 19 at 0.975.
            float v = (y + 0.5f) / rows.Length;
            for (int channel = 0; channel < 4; channel++)
            {
                float want = (rows[y] >> (8 * channel)) & 0xFF;
                // One level of error is allowed, with 0.01 on top for float rounding.
                Assert.True(MathF.Abs(At(knots, v, channel) - want) <= 1.01f, $"{name}: row {y} channel {channel} is {At(knots, v, channel)}, not {want}");
            }
        }
    }

    [Fact]
    public void Noise_needs_too_many_knots_and_is_left_a_texture()
    {
        // The fixed seed gives the same noise on each run.
        var random = new Random(5);
        var rows = new uint[200];
        for (int i = 0; i < rows.Length; i++)
        {
            rows[i] = 0xFF000000u | (uint)random.Next(0, 0xFFFFFF);
        }

        Assert.Null(RowGradient.Fit(rows));
        Assert.True(RowGradient.Fit(Ramp(0xFF000000u, 0xFFFFFFFFu, 64))!.Length <= 3 * RowGradient.Stride);
    }

    private static float At(float[] knots, float v, int channel)
    {
        int n = knots.Length / RowGradient.Stride;
        int k = 0;
        // Stops at the last knot at or before v; a v ahead of the first knot stays on knot 0.
        while (k + 1 < n && knots[(k + 1) * RowGradient.Stride] <= v)
        {
            k++;
        }

        int a = k * RowGradient.Stride;
        int b = Math.Min(k + 1, n - 1) * RowGradient.Stride;
        // Past the last knot a and b are the same, so t is 0 and the last colour holds; the test
        // also avoids dividing by zero where two knots share a position.
        float t = knots[b] > knots[a] ? Math.Clamp((v - knots[a]) / (knots[b] - knots[a]), 0f, 1f) : 0f;
        return knots[a + 1 + channel] + ((knots[b + 1 + channel] - knots[a + 1 + channel]) * t);
    }

    private static uint[] Repeat(uint c, int n) => Enumerable.Repeat(c, n).ToArray();

    private static uint[] Ramp(uint from, uint to, int n) => Enumerable.Range(0, n).Select(i =>
    {
        // Dividing by n - 1 puts both end colours exactly on the first and last rows; a single row
        // would give 0 / 0.
        float t = n == 1 ? 0f : i / (float)(n - 1);
        uint c = 0;
        for (int shift = 0; shift < 32; shift += 8)
        {
            float a = (from >> shift) & 0xFF;
            float b = (to >> shift) & 0xFF;
            c |= (uint)MathF.Round(a + ((b - a) * t)) << shift;
        }

        return c;
    }).ToArray();
}
