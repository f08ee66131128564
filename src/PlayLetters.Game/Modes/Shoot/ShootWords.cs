namespace PlayLetters.Game.Modes.Shoot;

/// <summary>The Shoot mode's two example words a letter, written exactly as the pictures and clips are named;
/// "X" has only "Xylophone".</summary>
public static class ShootWords
{
    private static readonly string?[,] Table =
    {
        { "Apple", "Airplane" }, { "Bee", "Bear" }, { "Crayon", "Cherry" }, { "Dolphin", "Dam" },
        { "Elephant", "Eagle" }, { "Fire", "Father" }, { "Giraffe", "Gum" }, { "Hat", "Hero" },
        { "Ink", "Ill" }, { "Jellyfish", "Juice" }, { "Key", "King" }, { "Lamp", "Leaf" },
        { "Mother", "Morning" }, { "Nurse", "Night" }, { "Orange", "Ocean" }, { "Pig", "Pants" },
        { "Queen", "Question" }, { "Rain", "Radio" }, { "Snake", "Scissors" }, { "Table", "Teacher" },
        { "Umbrella", "Uniform" }, { "Vase", "Vacation" }, { "Waiter", "Windmill" }, { "Xylophone", null },
        { "Yard", "Yawn" }, { "Zebra", "Zeppelin" },
    };

    /// <summary>The words of an upper-case letter "A".."Z" (one or two), or none for anything else.</summary>
    public static int WordsFor(string? letter, out string? first, out string? second)
    {
        first = null;
        second = null;
        if (letter is not { Length: 1 } || letter[0] < 'A' || letter[0] > 'Z')
        {
            return 0;
        }

        first = Table[letter[0] - 'A', 0];
        second = Table[letter[0] - 'A', 1];
        return second is null ? 1 : 2;
    }

    /// <summary>Every word of the table, letter by letter.</summary>
    public static IEnumerable<string> All()
    {
        for (int i = 0; i < 26; i++)
        {
            yield return Table[i, 0]!;
            if (Table[i, 1] is { } second)
            {
                yield return second;
            }
        }
    }
}
