using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using L = PlayLetters.Game.Modes.Shoot.ShootLayout;

namespace PlayLetters.Game.Modes.Shoot;

/// <summary>
/// A balloon that rises out of sight untouched is kept, inactive, and sent up again as a later spawn with a new colour
/// and letter, so a game that only watches balloons rise makes nothing new frame after frame. Caught and popped
/// balloons still go; the spares go with the mode root.
/// </summary>
public sealed partial class ShootManager
{
    /// <summary>About ten seconds of rise at one balloon every two: never more than a handful out of sight at once.</summary>
    private readonly Stack<SceneObject> _spares = new(8);
    private readonly Dictionary<Sprite, string> _balloonNames = [];

    /// <summary>Balloons kept for the next spawns.</summary>
    public int SpareCount => _spares.Count;

    /// <summary>Takes back a balloon that left the top unjudged; false when it must go instead.</summary>
    public bool Keep(BalloonFloat balloon)
    {
        ArgumentNullException.ThrowIfNull(balloon);
        if (balloon.IsJudged || IsDone || balloon.SceneObject.Parent != InstanceContainer)
        {
            return false;
        }

        balloon.SceneObject.SetActive(false);
        _spares.Push(balloon.SceneObject);
        return true;
    }

    /// <summary>"Balloon A" and so on, made once per letter.</summary>
    public string BalloonName(Sprite letter)
    {
        ArgumentNullException.ThrowIfNull(letter);
        if (!_balloonNames.TryGetValue(letter, out string? name))
        {
            name = "Balloon " + letter.Name;
            _balloonNames.Add(letter, name);
        }

        return name;
    }

    /// <summary>Names every letter of the game's alphabet up front, so no spawn makes a string.</summary>
    private void NameBalloons()
    {
        foreach (var letter in AlphabetList)
        {
            BalloonName(letter);
        }
    }

    /// <summary>A kept balloon at the spawn point, renewed, or a new one.</summary>
    private SceneObject NextBalloon(Vector3 at)
    {
        while (_spares.Count > 0)
        {
            var spare = _spares.Pop();
            if (spare.IsRemoved || spare.IsMarkedForRemoval)
            {
                continue;
            }

            spare.Transform.Position = at;
            spare.Transform.Rotation = Quaternion.Identity;
            spare.GetComponent<BalloonFloat>()!.Renew();
            spare.SetActive(true);
            return spare;
        }

        return Scene.Instantiate(Balloon, InstanceContainer, at, Quaternion.Identity);
    }

    private static Vector3 SpawnPoint(float x) => new(x, L.SpawnY, 0f);
}
