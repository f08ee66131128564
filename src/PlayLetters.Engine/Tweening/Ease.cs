namespace PlayLetters.Engine.Tweening;

/// <summary>How a tween's progress is shaped over its duration. A tween that names none uses <see cref="OutQuad"/>.</summary>
public enum Ease
{
    OutQuad,
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    OutBounce,

    /// <summary>Flickers back to the start a number of times (the amplitude) while the swings grow; ends on 1.</summary>
    InFlash,

    /// <summary>The mirror of <see cref="InFlash"/>: the big swing first, then smaller flickers settling on 1.</summary>
    OutFlash,
}
