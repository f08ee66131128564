using Raylib_cs;

namespace PlayLetters.Desktop.Hosting;

/// <summary>
/// Saves the frame being drawn (call before EndDrawing, while the back buffer holds it) to a full path.
/// Raylib's own TakeScreenshot keeps only the file name and writes into the working directory.
/// </summary>
internal static class Screenshot
{
    public static bool Save(string path, TextWriter log)
    {
        ArgumentNullException.ThrowIfNull(log);
        string full = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(full);
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }

        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (Raylib.ExportImage(image, full))
            {
                return true;
            }

            log.WriteLine($"error: could not write the screenshot {full}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
