/*
 * Holds the working pose of one animated object between the animator and the scene. CaptureRest
 * stores the object's own values, BeginPose loads them into the public fields, the animator
 * overwrites some and flags their groups in Touched, and Write copies just the flagged groups to
 * the object. WriteRest runs the same path with no clip values, to undo what earlier clips left
 * behind. Offset, rotation and scale are relative to rest, while sprite, colour and visibility
 * replace it.
 */
using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;

namespace PlayLetters.Engine.Animation;

/// <summary>A part an animator drives: its rest pose, what any clip drives on it and this frame's values. Only what
/// the playing clip drives is written each frame; a change of state puts everything any clip drives back to rest.</summary>
internal sealed class AnimatorPart(SceneObject? target)
{
    public SceneObject? Target { get; } = target;

    /// <summary>
    /// Used is the mask WriteRest restores; Touched is the mask for the present pose and is cleared
    /// by BeginPose.
    /// </summary>
    public PartProperties Used;
    public PartProperties Touched;

    public Vector3 Offset;
    public float Rotation;
    public Vector3 ScaleFactor;
    public float Visible;
    public float Alpha;
    public Sprite? Sprite;
    public Color Color;

    private Vector3 _restPosition;
    private Quaternion _restRotation;
    private Vector3 _restScale;
    private bool _restVisible;
    private Sprite? _restSprite;
    private Color _restColor;

    public void CaptureRest()
    {
        if (Target is null)
        {
            return;
        }

        var t = Target.Transform;
        _restPosition = t.LocalPosition;
        _restRotation = t.LocalRotation;
        _restScale = t.LocalScale;
        var renderer = Target.GetComponent<SpriteRenderer>();
        // Reads visibility from the same place Write sets it: the sprite renderer if there is one,
        // otherwise the object's active flag.
        _restVisible = renderer?.Enabled ?? Target.ActiveSelf;
        _restSprite = renderer?.Sprite ?? Target.GetComponent<UiImage>()?.Sprite;
        _restColor = Target.GetComponent<IHasColor>()?.Color ?? Color.White;
    }

    public void BeginPose()
    {
        Touched = PartProperties.None;
        Offset = Vector3.Zero;
        Rotation = 0f;
        ScaleFactor = Vector3.One;
        Visible = _restVisible ? 1f : 0f;
        // A negative alpha means no curve has set one, so Write keeps the colour's own alpha.
        Alpha = -1f;
        Sprite = _restSprite;
        Color = _restColor;
    }

    /// <summary>Puts back the rest value of everything any clip drives on this part.</summary>
    public void WriteRest()
    {
        BeginPose();
        // Must follow BeginPose, which clears Touched.
        Touched = Used;
        Write();
    }

    public void Write()
    {
        var target = Target;
        if (target is null || target.IsRemoved || Touched == PartProperties.None)
        {
            return;
        }

        var t = target.Transform;
        if ((Touched & PartProperties.Position) != 0)
        {
            t.LocalPosition = _restPosition + Offset;
        }

        if ((Touched & PartProperties.Rotation) != 0)
        {
            // Degrees are turned into radians, so 90 becomes about 1.571. The turn is the
            // right-hand factor, so it is about the rest pose's own Z axis; at exactly 0 the rest
            // rotation is written back unchanged.
            t.LocalRotation = Rotation == 0f
                ? _restRotation
                : _restRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Rotation * (MathF.PI / 180f));
        }

        if ((Touched & PartProperties.Scale) != 0)
        {
            t.LocalScale = _restScale * ScaleFactor;
        }

        if ((Touched & PartProperties.Visible) != 0)
        {
            // Visibility arrives as a float from a curve; exactly 0.5 counts as hidden.
            bool visible = Visible > 0.5f;
            if (target.GetComponent<SpriteRenderer>() is { } renderer)
            {
                renderer.Enabled = visible;
            }
            else
            {
                target.SetActive(visible);
            }
        }

        if ((Touched & PartProperties.Sprite) != 0)
        {
            if (target.GetComponent<SpriteRenderer>() is { } renderer)
            {
                renderer.Sprite = Sprite;
            }
            else if (target.GetComponent<UiImage>() is { } image)
            {
                image.Sprite = Sprite;
            }
        }

        if ((Touched & PartProperties.Color) != 0 && target.GetComponent<IHasColor>() is { } colored)
        {
            // An alpha curve replaces only A, so it can fade a part whose colour comes from a
            // colour track or from rest.
            colored.Color = Alpha >= 0f ? Color with { A = Alpha } : Color;
        }
    }
}
