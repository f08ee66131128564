using System.Numerics;
using PlayLetters.Engine.Rendering;

namespace PlayLetters.Game.Alphabet;

/// <summary>The 26 letter pictures of one case, in letter index order.</summary>
public static class FullAlphabet
{
    /// <summary>Each letter's picture where the art has it, else a plain named stand-in, so a game can always draw
    /// every letter and judge it by name: a short list would leave a draw of different letters looping for ever.</summary>
    public static Sprite[] Of(List<Sprite> pictures, char first)
    {
        ArgumentNullException.ThrowIfNull(pictures);
        var standInSize = pictures.Count > 0 ? pictures[0].Size : new Vector2(0.6f, 0.8f);
        var alphabet = new Sprite[26];
        for (int i = 0; i < alphabet.Length; i++)
        {
            string name = ((char)(first + i)).ToString();
            alphabet[i] = Find(pictures, name) ?? new Sprite(name, null, standInSize);
        }

        return alphabet;
    }

    private static Sprite? Find(List<Sprite> pictures, string name)
    {
        foreach (var picture in pictures)
        {
            if (picture.Name == name)
            {
                return picture;
            }
        }

        return null;
    }
}
