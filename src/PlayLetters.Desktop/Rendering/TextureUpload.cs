using Raylib_cs;
using SkiaSharp;

namespace PlayLetters.Desktop.Rendering;

/// <summary>
/// Moves a Skia bitmap (RGBA, 8 bits a channel) to the GPU as it is: an Image over the bitmap's pixels with format
/// UncompressedR8G8B8A8 and one mipmap level, then LoadTextureFromImage, which copies it. Bitmaps are premultiplied,
/// and the renderer blends premultiplied, so soft edges never pick up dark fringes from transparent neighbours.
/// </summary>
internal static class TextureUpload
{
    public static unsafe Texture2D Upload(SKBitmap bitmap)
    {
        ArgumentNullException.ThrowIfNull(bitmap);
        if (bitmap.ColorType != SKColorType.Rgba8888)
        {
            throw new ArgumentException($"expected Rgba8888 pixels, got {bitmap.ColorType}", nameof(bitmap));
        }

        var image = new Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = bitmap.Width,
            Height = bitmap.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
