namespace PlayLetters.Engine.Tweening;

/// <summary>A callback with its state, kept apart so hot paths pass state instead of capturing it.</summary>
internal readonly struct TweenCallback
{
    private readonly Action? _plain;
    private readonly Action<object?>? _withState;
    private readonly object? _state;

    public TweenCallback(Action callback) => _plain = callback;

    public TweenCallback(Action<object?> callback, object? state)
    {
        _withState = callback;
        _state = state;
    }

    public bool IsSet => _plain is not null || _withState is not null;

    public void Invoke()
    {
        if (_withState is not null)
        {
            _withState(_state);
        }
        else
        {
            _plain?.Invoke();
        }
    }
}
