namespace PlayLetters.Engine.Animation;

/// <summary>
/// A number a clip drives on a part, relative to the part's rest pose (its placement when the animator first
/// posed it): offsets add to the rest position, <see cref="Rotation"/> (degrees, counter-clockwise, about z) adds to
/// the rest rotation, scales multiply the rest scale. <see cref="Visible"/> (above 0.5 shows) switches the part's
/// sprite renderer, or the part itself when it has none, and always steps.
/// </summary>
public enum AnimationChannel
{
    OffsetX,
    OffsetY,
    OffsetZ,
    Rotation,
    Scale,
    ScaleX,
    ScaleY,
    Visible,
    Alpha,
}
