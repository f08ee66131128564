using System.Numerics;
using PlayLetters.Engine.Animation;
using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Alphabet;
using PlayLetters.Game.Flow;
using PlayLetters.Game.UI;
using L = PlayLetters.Game.Modes.Scramble.ScrambleLayout;

namespace PlayLetters.Game.Modes.Scramble;

public sealed partial class ScrambleRoot
{
    private const string IdleState = "Idle";
    private const string SparkleName = "Sparkle";

    /// <summary>
    /// A card: its back is the renderer's own sprite, its face the two-sided material's layers (the card face, then
    /// the letter texture's capital on an Initial card or its small letter on a Secondary card). Child 0 is the
    /// hidden label with the letter, child 1 the sparkle of a solved pair.
    /// </summary>
    private void BuildCard(SceneObject card, LetterManager manager, bool initial)
    {
        var scene = card.Scene;
        card.Tag = GameTags.Selectable;
        var material = new Material("Card", MaterialKind.TwoSided, Card.CardFront, Card.LetterSprite);
        material.SetTexture(Card.CardFront, CardArt("Front"));
        material.SetTextureRegion(Card.LetterSprite, initial ? CardLetterTextures.CapitalFace : CardLetterTextures.SmallFace);
        card.AddComponent(new SpriteRenderer { Sprite = CardArt("Back"), Material = material, SortingOrder = L.CardOrder });
        card.AddComponent(new BoxCollider2D { Size = new Vector2(L.CardWidth, L.CardHeight) });
        card.AddComponent(new Animator { Controller = SuccessController() });

        var label = scene.CreateObject("Letter", card);
        var text = label.AddComponent(new WorldText { FontSize = L.LabelSize, Color = UiFactory.Ink, SortingOrder = L.LabelOrder });
        label.SetActive(false);

        var sparkle = scene.CreateObject(SparkleName, card);
        sparkle.AddComponent(new SpriteRenderer
        {
            Sprite = Content.Art.Get("Effects/StarTrickle", L.CardHeight),
            Color = Color.White.WithAlpha(0f),
            SortingOrder = L.SparkleOrder,
        });

        if (initial)
        {
            card.AddComponent(new Letterbox { Manager = manager, Label = text });
        }

        card.AddComponent(new OnClick { Manager = manager, Label = text });
        card.AddComponent<CardFlip>();
    }

    /// <summary>A solved card shines: a star swells behind it, its points showing round the card, and fades; the
    /// card's colour (red, if it ever was) clears.</summary>
    private static AnimatorController SuccessController()
    {
        var shine = new AnimationClip(Card.SuccessTrigger)
            .Curve(SparkleName, AnimationChannel.Scale, new FloatKey(0f, 0.6f), new FloatKey(0.3f, 1.5f), new FloatKey(0.7f, 1.7f))
            .Curve(SparkleName, AnimationChannel.Alpha, new FloatKey(0f, 0f), new FloatKey(0.1f, 1f), new FloatKey(0.7f, 0f))
            .Add(new ColorTrack(string.Empty, new ColorKey(0f, Color.White), new ColorKey(0.8f, Color.White)));
        return new AnimatorController(IdleState)
            .AddState(new AnimatorState(IdleState, null))
            .AddState(new AnimatorState(Card.SuccessTrigger, shine, Next: IdleState))
            .OnTrigger(Card.SuccessTrigger, Card.SuccessTrigger);
    }

    /// <summary>The hint arrow: the art points down, so it is turned over to point up at the card above its tip.</summary>
    private void BuildArrow(SceneObject arrow)
    {
        var picture = arrow.Scene.CreateObject("Picture", arrow);
        picture.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        picture.AddComponent(new SpriteRenderer
        {
            Sprite = Content.Art.Get("Hints/ScrambleArrow", L.ArrowHeight, new Vector2(0.5f, 10f / 180f)),
            SortingOrder = L.ArrowOrder,
        });
        arrow.AddComponent<Arrow>();
    }

    private Sprite CardArt(string face) => Content.Art.Get("Cards/" + face, L.CardHeight);
}
