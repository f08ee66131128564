namespace PlayLetters.Engine.Services;

/// <summary>Opens an outside address in the system's browser or store. Every implementation checks the address with
/// <see cref="UrlPolicy"/> first and refuses anything else.</summary>
public interface IUrlOpener
{
    /// <summary>False when the address was refused or could not be handed on.</summary>
    bool Open(string address);
}
