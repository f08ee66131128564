using System.Numerics;
using PlayLetters.Engine.Rendering;

namespace PlayLetters.Game.Modes.Connect;

/// <summary>The full alphabet of letter pictures, in letter index order.</summary>
internal static class ConnectAlphabet
{
    /// <summary>Each letter's picture where the art has it, else a plain named stand-in, so a row can always draw
    /// three different letters.</summary>
    public static Sprite[] Full(List<Sprite> pictures, char first)
    {
        var standInSize = pictures.Count > 0 ? pictures[0].Size : new Vector2(0.6f, 0.8f);
        var alphabet = new Sprite[26];
        for (int i = 0; i < alphabet.Length; i++)
        {
            string name = ((char)(first + i)).ToString();
            alphabet[i] = pictures.Find(p => p.Name == name) ?? new Sprite(name, null, standInSize);
        }

        return alphabet;
    }
}
