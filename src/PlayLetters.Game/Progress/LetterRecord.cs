namespace PlayLetters.Game.Progress;

/// <summary>
/// What each of the 26 letters has met: per mode, the games won with it (a pair of it made, in the pair modes), the
/// last day it was played, and whether its sticker has been seen in the book yet. Letters are indexed 0 (A) to 25 (Z);
/// modes by their menu name.
/// </summary>
public sealed class LetterRecord
{
    public const int Letters = 26;

    /// <summary>More modes than the game will ever have; a file naming more is not the game's.</summary>
    public const int MaxModes = 16;

    public const int MaxModeNameLength = 40;

    /// <summary>Counts stop here rather than wrap round.</summary>
    public const int MaxWins = 1_000_000;

    private readonly Dictionary<string, int[]> _wins = new(StringComparer.Ordinal);
    private readonly DateOnly?[] _lastPlayed = new DateOnly?[Letters];
    private readonly bool[] _inBook = new bool[Letters];
    private readonly List<string> _modes = [];

    /// <summary>The modes with a win, in the order first met.</summary>
    public IReadOnlyList<string> Modes => _modes;

    /// <summary>0..25 for a letter name that starts with A–Z or a–z ("A", "b"); -1 for anything else.</summary>
    public static int IndexOf(string? letterName)
    {
        if (string.IsNullOrEmpty(letterName))
        {
            return -1;
        }

        char c = letterName[0];
        return c is >= 'A' and <= 'Z' ? c - 'A' : c is >= 'a' and <= 'z' ? c - 'a' : -1;
    }

    public static char LetterAt(int letter) => (char)('A' + letter);

    /// <summary>A name the record keeps: 1 to <see cref="MaxModeNameLength"/> letters or digits.</summary>
    public static bool IsModeName(string? mode)
    {
        if (string.IsNullOrEmpty(mode) || mode.Length > MaxModeNameLength)
        {
            return false;
        }

        foreach (char c in mode)
        {
            if (!char.IsAsciiLetterOrDigit(c))
            {
                return false;
            }
        }

        return true;
    }

    public int Wins(int letter, string mode)
    {
        CheckLetter(letter);
        return _wins.TryGetValue(mode, out var counts) ? counts[letter] : 0;
    }

    public int TotalWins(int letter)
    {
        CheckLetter(letter);
        int total = 0;
        foreach (var counts in _wins.Values)
        {
            total = Math.Min(MaxWins, total + counts[letter]);
        }

        return total;
    }

    /// <summary>The letter has a sticker: it was won in some mode.</summary>
    public bool IsMet(int letter) => TotalWins(letter) > 0;

    public int MetCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < Letters; i++)
            {
                n += IsMet(i) ? 1 : 0;
            }

            return n;
        }
    }

    public DateOnly? LastPlayed(int letter)
    {
        CheckLetter(letter);
        return _lastPlayed[letter];
    }

    /// <summary>The book has already shown this letter's sticker (so it does not come in again).</summary>
    public bool IsInBook(int letter)
    {
        CheckLetter(letter);
        return _inBook[letter];
    }

    public void PutInBook(int letter)
    {
        CheckLetter(letter);
        _inBook[letter] = true;
    }

    /// <summary>One game won (or pair made) with <paramref name="letter"/> in <paramref name="mode"/> on
    /// <paramref name="day"/>; true when it is the letter's first, its sticker just earned.</summary>
    public bool Add(string mode, int letter, DateOnly day)
    {
        CheckLetter(letter);
        if (!IsModeName(mode))
        {
            throw new ArgumentException($"'{mode}' is not a mode name the record keeps", nameof(mode));
        }

        bool first = !IsMet(letter);
        var counts = CountsOf(mode) ?? throw new InvalidOperationException($"the record already holds {MaxModes} modes");
        counts[letter] = Math.Min(MaxWins, counts[letter] + 1);
        if (_lastPlayed[letter] is not { } last || day > last)
        {
            _lastPlayed[letter] = day;
        }

        return first;
    }

    /// <summary>Sets what a file holds; false when the file holds more modes than any game has.</summary>
    internal bool Set(string mode, int letter, int wins)
    {
        if (wins == 0)
        {
            return true;
        }

        if (CountsOf(mode) is not { } counts)
        {
            return false;
        }

        counts[letter] = Math.Min(MaxWins, wins);
        return true;
    }

    internal void SetLastPlayed(int letter, DateOnly? day) => _lastPlayed[letter] = day;

    internal void SetInBook(int letter, bool inBook) => _inBook[letter] = inBook;

    /// <summary>Forgets everything: no wins, no days, an empty book.</summary>
    public void Clear()
    {
        _wins.Clear();
        _modes.Clear();
        Array.Clear(_lastPlayed);
        Array.Clear(_inBook);
    }

    private int[]? CountsOf(string mode)
    {
        if (_wins.TryGetValue(mode, out var counts))
        {
            return counts;
        }

        if (_wins.Count >= MaxModes)
        {
            return null;
        }

        counts = new int[Letters];
        _wins[mode] = counts;
        _modes.Add(mode);
        return counts;
    }

    private static void CheckLetter(int letter) => ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)letter, (uint)Letters, nameof(letter));
}
