namespace PlayLetters.Engine.Animation;

/// <summary>How a keyframe is approached from the key before it.</summary>
public enum KeyframeEase
{
    Linear,

    /// <summary>Holds the previous value and jumps at the key.</summary>
    Step,
    InSine,
    OutSine,
    InOutSine,
    InCubic,
    OutCubic,
    InOutCubic,

    /// <summary>Overshoots a little, then settles.</summary>
    OutBack,
}
