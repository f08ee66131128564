using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Input;

/// <summary>Fills the frame's input once a frame: the desktop's mouse and touch screen, or a script.</summary>
public interface IInputSource
{
    void Poll(InputState input, Scene.Scene scene);
}
