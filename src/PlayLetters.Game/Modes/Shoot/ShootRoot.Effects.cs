/*
 * Builds the three world effects of a Shoot game in their resting state: spark and confetti
 * inactive, the backdrop fully transparent. ShootManager wakes them later: a right catch places
 * and plays the spark, and the win activates the confetti and fades the backdrop in.
 */
using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using L = PlayLetters.Game.Modes.Shoot.ShootLayout;

namespace PlayLetters.Game.Modes.Shoot;

public sealed partial class ShootRoot
{
    /// <summary>
    /// One emitter is made per row, tinted with its 0xRRGGBB colour; a new row adds another 12
    /// pieces to the opening burst, now 5 × 12 = 60.
    /// </summary>
    private static readonly (string Art, uint Colour)[] ConfettiPieces =
    [
        ("Effects/ConfettiRect", 0xE63946), ("Effects/ConfettiCircle", 0x3A86FF), ("Effects/ConfettiTriangle", 0xFFD23F),
        ("Effects/ConfettiStar", 0x7BC86C), ("Effects/ConfettiCurl", 0x9B5DE5),
    ];

    /// <summary>The world effects: the spark at the target, the confetti and the end screen's darkening.</summary>
    private (SceneObject Spark, SceneObject Confetti, SpriteRenderer Backdrop) BuildEffects(SceneObject effects)
    {
        var scene = effects.Scene;
        var spark = scene.CreateObject("CorrectSpark", effects);
        // PlayOnActivate is off because Caught activates the object if needed and then calls Play
        // itself, on every right catch.
        var sparkles = spark.AddComponent(new ParticleEffect
        {
            Sprite = Content.Art.Get("Effects/Spark", 1f),
            SortingOrder = L.SparkOrder,
            PlayOnActivate = false,
            Duration = 0.2f,
            MinLifetime = 0.4f,
            MaxLifetime = 0.7f,
            MinSpeed = 1.5f,
            MaxSpeed = 3.5f,
            MinSize = 0.35f,
            MaxSize = 0.6f,
            EndSizeFactor = 0.2f,
            StartColor = Color.FromRgb(0xFFD23F),
            EndColor = Color.White.WithAlpha(0f),
        });
        sparkles.SetBursts(new ParticleBurst(0f, 18));
        spark.SetActive(false);

        var confetti = scene.CreateObject("Confetti", effects);
        foreach (var (art, colour) in ConfettiPieces)
        {
            // The object is named after the part behind the slash: "Effects/ConfettiStar" gives
            // "ConfettiStar". PlayOnActivate is left at its default, since the win only activates
            // the parent and never calls Play on the pieces.
            var piece = scene.CreateObject(art[(art.IndexOf('/') + 1)..], confetti).AddComponent(new ParticleEffect
            {
                Sprite = Content.Art.Get(art, 0.3f),
                SortingOrder = L.ConfettiOrder,
                Duration = 1.5f,
                RateOverTime = 14f,
                MinLifetime = 3f,
                MaxLifetime = 4.5f,
                MinSpeed = 1f,
                MaxSpeed = 3f,
                MinSize = 0.25f,
                MaxSize = 0.45f,
                Gravity = 1.2f,
                Direction = -Vector2.UnitY,
                SpreadDegrees = 70f,
                SpawnRadius = 9f,
                MaxSpin = 360f,
                StartColor = Color.FromRgb(colour),
                EndColor = Color.FromRgb(colour).WithAlpha(0.6f),
            });
            piece.SetBursts(new ParticleBurst(0f, 12));
        }

        // Must stay inactive until Win has moved it just above the top of the view, from where the
        // pieces fall.
        confetti.SetActive(false);

        // Starts at alpha 0, and Win fades it to 0.7. Its order, 30, keeps it beneath the guides,
        // which start at 40.
        var backdrop = scene.CreateObject("EndBackground", effects);
        var backdropSprite = backdrop.AddComponent(new SpriteRenderer
        {
            Sprite = Content.Art.Get("UI/EndBackdrop", 10f),
            Color = Color.White.WithAlpha(0f),
            SortingOrder = L.BackdropOrder,
        });
        backdrop.AddComponent<ViewCover>();
        return (spark, confetti, backdropSprite);
    }
}
