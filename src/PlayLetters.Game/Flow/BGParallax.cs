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

    public float speed;

    public float itemSpeed;

    public float stopped;

    public bool isMovingLeft;

    public bool isSmallerItem;

    /// <summary>Width of the element's sprite in world units, taken on the first frame.</summary>
    public float textureWidth;

    protected override void OnFirstFrame()
    {
        speed = DirectedSpeed;
        textureWidth = GetComponent<SpriteRenderer>()?.Sprite?.Size.X ?? 0f;
    }

    protected override void OnFrame()
    {
        var p = Transform.LocalPosition;
        p.X += speed * Scene.Time.DeltaTime;
        if (isSmallerItem)
        {
            int limit = Scene.Random.Range(30, 81);
            if (MathF.Abs(p.X) > limit)
            {
                p.X = SmallItemEntryX;
            }
        }
        else if (MathF.Abs(p.X) > textureWidth)
        {
            p.X = 0f;
        }

        Transform.LocalPosition = p;
    }

    public void PauseScroll()
    {
        speed = stopped;
        if (isSmallerItem)
        {
            var p = Transform.LocalPosition;
            Transform.LocalPosition = p with { X = SmallItemEntryX };
        }
    }

    public void ResumeScroll() => speed = DirectedSpeed;

    private float DirectedSpeed => isMovingLeft ? -itemSpeed : itemSpeed;
}
