namespace PlayLetters.Game.Flow;

/// <summary>How a mode fits the camera when it starts.</summary>
public enum ModeCamera
{
    /// <summary>Sized for the window (<see cref="CameraResolutionAdjust.ResolutionCheck"/>).</summary>
    FitWindow,

    /// <summary>Back to the fixed size (<see cref="CameraResolutionAdjust.ResolutionReset"/>).</summary>
    Reset,
}
