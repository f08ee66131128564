using System.Numerics;
using PlayLetters.Engine.Rendering;

namespace PlayLetters.Desktop.Rendering;

/// <summary>Particles: each a square of its size and turn, centred on its world position, its sprite or a soft dot.</summary>
internal sealed class ParticleDrawer(ArtRasterSource art)
{
    public void Draw(ParticleEffect effect, in ScreenProjection view)
    {
        var particles = effect.Particles;
        if (particles.Length == 0)
        {
            return;
        }

        var sprite = effect.Sprite;
        object source = sprite?.Source ?? ArtRasterSource.SoftDot;
        // One texture for the whole effect, at the size of its largest particles.
        float largest = Math.Max(effect.MaxSize, effect.MaxSize * effect.EndSizeFactor) * view.PixelsPerUnit;
        float aspect = sprite is { Size: { X: > 0f, Y: > 0f } s } ? s.Y / s.X : 1f;
        if (!art.TryGet(source, largest, largest * aspect, out var texture))
        {
            return;
        }

        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var color = Rendering.Draw.Premultiplied(p.Color);
            if (color.A == 0)
            {
                continue;
            }

            var centre = view.ToScreen(p.Position);
            float half = p.Size * view.PixelsPerUnit * 0.5f;
            float rad = -p.Rotation * (MathF.PI / 180f);
            var ax = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * half;
            var ay = new Vector2(-MathF.Sin(rad), MathF.Cos(rad)) * (half * aspect);
            Rendering.Draw.TexturedQuad(texture, centre - ax - ay, centre + ax - ay, centre + ax + ay, centre - ax + ay, color);
        }
    }
}
