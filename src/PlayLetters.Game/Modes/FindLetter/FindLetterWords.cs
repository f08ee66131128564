namespace PlayLetters.Game.Modes.FindLetter;

/// <summary>Two example words for every letter, written exactly as the pictures and clips are named.</summary>
public static class FindLetterWords
{
    private static readonly string[,] Table =
    {
        { "Apple", "Airplane" }, { "Bee", "Bear" }, { "Crayon", "Cherry" }, { "Dolphin", "Dinosaur" },
        { "Elephant", "Eagle" }, { "Fire", "Frog" }, { "Giraffe", "Grapes" }, { "Hat", "House" },
        { "Ice Cream", "Igloo" }, { "Jellyfish", "Juice" }, { "Key", "Kite" }, { "Lamp", "Leaf" },
        { "Monkey", "Mushroom" }, { "Necklace", "Nest" }, { "Orange", "Octopus" }, { "Pig", "Pants" },
        { "Queen", "Question" }, { "Robot", "Radio" }, { "Snake", "Scissors" }, { "Truck", "Turtle" },
        { "Umbrella", "Uniform" }, { "Vase", "Volcano" }, { "Watch", "Whistle" }, { "Xylophone", "X-Ray" },
        { "Yacht", "Yogurt" }, { "Zebra", "Zipper" },
    };

    /// <summary>The first (0) or second (1) word of an upper-case letter "A".."Z"; null for anything else.</summary>
    public static string? WordFor(string? letter, int which)
    {
        if (letter is not { Length: 1 } || letter[0] < 'A' || letter[0] > 'Z' || (uint)which > 1)
        {
            return null;
        }

        return Table[letter[0] - 'A', which];
    }

    /// <summary>Every word of the table, letter by letter.</summary>
    public static IEnumerable<string> All()
    {
        for (int i = 0; i < 26; i++)
        {
            yield return Table[i, 0];
            yield return Table[i, 1];
        }
    }
}
