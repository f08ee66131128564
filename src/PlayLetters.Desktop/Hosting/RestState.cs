namespace PlayLetters.Desktop.Hosting;

/// <summary>What the window loop does in a frame; see <see cref="RestPacing"/>.</summary>
public enum RestState
{
    Playing,
    Unfocused,
    Hidden,
}
