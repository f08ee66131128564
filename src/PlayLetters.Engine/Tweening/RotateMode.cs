namespace PlayLetters.Engine.Tweening;

public enum RotateMode
{
    /// <summary>The shortest turn from the present rotation to the target (through quaternions).</summary>
    Fast,

    /// <summary>Each Euler angle runs literally from its present value to the given one, so 0 to 720 turns twice.</summary>
    Beyond360,
}
