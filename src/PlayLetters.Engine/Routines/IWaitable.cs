namespace PlayLetters.Engine.Routines;

/// <summary>Something a routine can wait for (a tween, a sequence). The token tells apart reuses of a pooled instance:
/// a token that no longer matches means the awaited run is over.</summary>
public interface IWaitable
{
    bool IsWaitOver(int token);
}
