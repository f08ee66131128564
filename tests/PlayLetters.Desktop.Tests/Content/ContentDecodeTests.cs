/*
 * Walks the Content folder beside the test binaries and loads its pictures with Svg.Skia and its
 * clips with raylib. Both tests gather the failing files in a list and assert at the end, so one
 * run names them all.
 */
using Raylib_cs;
using Svg.Skia;

namespace PlayLetters.Desktop.Tests.Content;

/// <summary>Every art file parses as the renderer will parse it, and every clip decodes to real sound.</summary>
public class ContentDecodeTests
{
    private static readonly string Root = Path.Combine(AppContext.BaseDirectory, "Content");

    [Fact]
    public void Every_svg_parses_into_a_picture_with_a_size()
    {
        var files = Directory.GetFiles(Path.Combine(Root, "Art"), "*.svg", SearchOption.AllDirectories);
        // Without a minimum count, an empty Art folder would leave the loop nothing to check and
        // the test would pass.
        Assert.True(files.Length > 100);
        var broken = new List<string>();
        foreach (var file in files)
        {
            using var svg = new SKSvg();
            var picture = svg.Load(file);
            if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
            {
                broken.Add(Path.GetRelativePath(Root, file));
            }
        }

        Assert.Empty(broken);
    }

    [Fact]
    public void Every_clip_decodes_to_samples_that_last_as_long_as_its_header_says()
    {
        var files = Directory.GetFiles(Path.Combine(Root, "Audio"), "*.ogg", SearchOption.AllDirectories);
        Assert.True(files.Length >= 26 + 52 + 3 + 10 + 1);
        var broken = new List<string>();
        foreach (var file in files)
        {
            // The samples lie in native memory that the garbage collector does not free, hence the
            // finally block.
            var wave = Raylib.LoadWave(file);
            try
            {
                // The binding names raylib's frame count SampleCount: one frame holds a sample of every channel.
                float decoded = wave.SampleRate == 0 ? 0f : wave.SampleCount / (float)wave.SampleRate;
                bool headerOk = Engine.Audio.AudioFileInfo.TryReadDuration(file, out float header);
                // A zero sample rate was turned into 0 seconds above, so it is caught here.
                // Dividing 0 by 0 would give NaN, which makes both comparisons false and could let
                // the clip through.
                if (decoded <= 0.05f || !headerOk || MathF.Abs(decoded - header) > 0.05f)
                {
                    broken.Add($"{Path.GetFileName(file)}: decoded {decoded:0.00} s, header {header:0.00} s");
                }
            }
            finally
            {
                Raylib.UnloadWave(wave);
            }
        }

        Assert.Empty(broken);
    }
}
