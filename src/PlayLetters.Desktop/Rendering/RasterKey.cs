namespace PlayLetters.Desktop.Rendering;

/// <summary>A picture at one pixel size: the cache's key. <see cref="Source"/> is compared by reference.</summary>
internal readonly record struct RasterKey(object Source, int Width, int Height);
