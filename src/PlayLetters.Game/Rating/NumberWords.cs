namespace PlayLetters.Game.Rating;

/// <summary>A whole number from 1 to 9999 written out in English words, the way a grown-up reads a cheque:
/// "four thousand, seven hundred and twenty-one". The gate asks in words because a child who knows the digits but
/// cannot yet read will not find the keys in them.</summary>
public static class NumberWords
{
    private static readonly string[] Ones =
    [
        "zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten", "eleven", "twelve",
        "thirteen", "fourteen", "fifteen", "sixteen", "seventeen", "eighteen", "nineteen",
    ];

    private static readonly string[] Tens = ["", "", "twenty", "thirty", "forty", "fifty", "sixty", "seventy", "eighty", "ninety"];

    /// <summary>The number in words; <paramref name="lineBreak"/> goes after the thousands, so a long number reads
    /// on two lines.</summary>
    public static string Of(int number, string lineBreak = " ")
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(number, 9999);
        int thousands = number / 1000;
        int hundreds = number / 100 % 10;
        int rest = number % 100;
        string words = thousands > 0 ? Ones[thousands] + " thousand" : string.Empty;
        if (hundreds > 0)
        {
            words += (words.Length > 0 ? "," + lineBreak : string.Empty) + Ones[hundreds] + " hundred";
        }

        if (rest > 0)
        {
            string separator = words.Length == 0 ? string.Empty : hundreds > 0 ? " and " : lineBreak + "and ";
            words += separator + (rest < 20 ? Ones[rest] : Tens[rest / 10] + (rest % 10 > 0 ? "-" + Ones[rest % 10] : string.Empty));
        }

        return words;
    }

    /// <summary>The number a text writes out in words ("four thousand, seven hundred and twenty-one"), reading the
    /// number words and skipping the rest; null when it has none.</summary>
    public static int? Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        int total = 0;
        int current = 0;
        bool any = false;
        foreach (string word in text.Split([' ', '\n', '-', ',', ':', '.'], StringSplitOptions.RemoveEmptyEntries))
        {
            string w = word.ToLowerInvariant();
            int one = Array.IndexOf(Ones, w);
            int ten = Array.IndexOf(Tens, w);
            if (one >= 0)
            {
                current += one;
            }
            else if (ten >= 2)
            {
                current += ten * 10;
            }
            else if (w == "hundred")
            {
                current *= 100;
            }
            else if (w == "thousand")
            {
                total += current * 1000;
                current = 0;
            }
            else
            {
                continue;
            }

            any = true;
        }

        return any ? total + current : null;
    }
}
