using PlayLetters.Engine.Services;

namespace PlayLetters.Engine.Tests.Services;

public sealed class SecureRandomTests
{
    [Theory]
    [InlineData(4)]
    [InlineData(8)]
    [InlineData(16)]
    [InlineData(31)]
    public void Every_byte_asked_for_is_filled_and_varies_from_draw_to_draw(int count)
    {
        // Bytes left as they were would show as zeros in every draw; the Guid's fixed version bits would show as the
        // same value at the same place in every draw.
        var first = new byte[count];
        SecureRandom.Fill(first);
        var varied = new bool[count];
        var anyNonZero = new bool[count];
        for (int draw = 0; draw < 64; draw++)
        {
            var next = new byte[count];
            SecureRandom.Fill(next);
            for (int i = 0; i < count; i++)
            {
                anyNonZero[i] |= next[i] != 0;
                varied[i] |= next[i] != first[i];
            }
        }

        Assert.All(anyNonZero, Assert.True);
        Assert.All(varied, Assert.True);
    }

    [Fact]
    public void Hex_gives_two_digits_a_byte_in_the_case_asked_for_and_numbers_stay_in_range()
    {
        string upper = SecureRandom.Hex(16);
        string lower = SecureRandom.Hex(8, lower: true);

        Assert.Matches("^[0-9A-F]{32}$", upper);
        Assert.Matches("^[0-9a-f]{16}$", lower);
        Assert.NotEqual(upper, SecureRandom.Hex(16));
        for (int i = 0; i < 100; i++)
        {
            Assert.InRange(SecureRandom.NonNegative(), 0, int.MaxValue - 1);
        }
    }
}
