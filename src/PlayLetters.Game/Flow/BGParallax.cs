using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Flow;

/// <summary>
/// Scrolls a background element sideways (tag "BG"). An ordinary layer jumps back by one texture width so it loops
/// without a seam; a small item re-enters at x = -17 soon after it passes 30.
/// </summary>
public sealed class BGParallax : Component
{
    public const float SmallItemEntryX = -17f;

    public float Speed { get; set; }

    public float ItemSpeed { get; set; }

    public float Stopped { get; set; }

    public bool IsMovingLeft { get; set; }

    public bool IsSmallerItem { get; set; }

    /// <summary>Width of the element's sprite in world units, taken on the first frame.</summary>
    public float TextureWidth { get; set; }

    protected override void OnFirstFrame()
    {
        Speed = DirectedSpeed;
        TextureWidth = GetComponent<SpriteRenderer>()?.Sprite?.Size.X ?? 0f;
    }

    protected override void OnFrame()
    {
        var p = Transform.LocalPosition;
        p.X += Speed * Scene.Time.DeltaTime;
        if (IsSmallerItem)
        {
            int limit = Scene.Random.Range(30, 81);
            if (MathF.Abs(p.X) > limit)
            {
                p.X = SmallItemEntryX;
            }
        }
        else if (MathF.Abs(p.X) > TextureWidth)
        {
            p.X = 0f;
        }

        Transform.LocalPosition = p;
    }

    public void PauseScroll()
    {
        Speed = Stopped;
        if (IsSmallerItem)
        {
            var p = Transform.LocalPosition;
            Transform.LocalPosition = p with { X = SmallItemEntryX };
        }
    }

    public void ResumeScroll() => Speed = DirectedSpeed;

    private float DirectedSpeed => IsMovingLeft ? -ItemSpeed : ItemSpeed;
}
