using System.Numerics;
using PlayLetters.Engine.Rendering;

namespace PlayLetters.Game.Modes.Shoot;

/// <summary>The alphabet a Shoot game draws from.</summary>
internal static class ShootAlphabet
{
    /// <summary>
    /// All 26 letters in letter index order: each letter's picture where the art has it, else a plain named stand-in,
    /// so every letter can still come up and be judged by name.
    /// </summary>
    public static Sprite[] Full(List<Sprite> pictures, char first)
    {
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
