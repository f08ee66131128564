/*
 * Checks NumberWords in both directions: fixed examples for the wording, then a round trip through
 * Parse.
 */
using PlayLetters.Game.Rating;

namespace PlayLetters.Game.Tests.Rating;

public class NumberWordsTests
{
    [Theory]
    [InlineData(4721, "four thousand, seven hundred and twenty-one")]
    [InlineData(4021, "four thousand and twenty-one")]
    [InlineData(4700, "four thousand, seven hundred")]
    [InlineData(1015, "one thousand and fifteen")]
    [InlineData(9000, "nine thousand")]
    [InlineData(8360, "eight thousand, three hundred and sixty")]
    [InlineData(305, "three hundred and five")]
    [InlineData(40, "forty")]
    public void A_number_is_written_as_a_grown_up_reads_it(int number, string words)
    {
        Assert.Equal(words, NumberWords.Of(number));
    }

    [Fact]
    public void Every_number_reads_back_from_its_words_also_on_two_lines()
    {
        // Covers 1 to 9999, with the words split over lines and set after a prompt, so Parse must
        // skip text that is no number. A prompt without number words gives null.
        for (int n = 1; n <= 9999; n++)
        {
            Assert.Equal(n, NumberWords.Parse("Grown-ups, please type:\n" + NumberWords.Of(n, "\n")));
        }

        Assert.Null(NumberWords.Parse("Grown-ups only: please wait"));
    }
}
