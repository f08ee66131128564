using System.Runtime.InteropServices;
using Raylib_cs;

namespace PlayLetters.Desktop.Rendering;

/// <summary>
/// Copies a box of texels from one texture to another on the GPU, through a framebuffer blit at the same size
/// (nearest, so the texels arrive exactly as they were). Lets the atlas move art between pages without the CPU copy
/// of the pixels it does not keep.
/// </summary>
internal sealed partial class PageCopy : IDisposable
{
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int Framebuffer = 0x8D40;
    private const int ColorBufferBit = 0x4000;

    private uint _read;
    private uint _draw;

    public void Copy(uint fromTexture, PackedRect box, uint toTexture, int toX, int toY)
    {
        // What the batch holds was meant for the framebuffer bound now; it goes out before the binding changes.
        Rlgl.DrawRenderBatchActive();
        uint bound = Rlgl.GetActiveFramebuffer();
        if (_read == 0)
        {
            _read = Rlgl.LoadFramebuffer();
            _draw = Rlgl.LoadFramebuffer();
        }

        Rlgl.FramebufferAttach(_read, fromTexture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(_draw, toTexture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.BindFramebuffer(ReadFramebuffer, _read);
        Rlgl.BindFramebuffer(DrawFramebuffer, _draw);
        Blit(box.X, box.Y, box.X + box.Width, box.Y + box.Height, toX, toY, toX + box.Width, toY + box.Height, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, bound);
    }

    public void Dispose()
    {
        if (_read != 0)
        {
            // Let go of the pages first, so unloading a framebuffer can never take a page with it.
            Rlgl.FramebufferAttach(_read, 0, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            Rlgl.FramebufferAttach(_draw, 0, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            Rlgl.UnloadFramebuffer(_read);
            Rlgl.UnloadFramebuffer(_draw);
            _read = _draw = 0;
        }
    }

    /// <summary>Raylib's blit between the bound read and draw framebuffers; it takes corners (x0, y0, x1, y1), and
    /// the binding declares it without arguments.</summary>
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void Blit(int fromX0, int fromY0, int fromX1, int fromY1, int toX0, int toY0, int toX1, int toY1, int mask);
}
