namespace PlayLetters.Engine.Scene;

/// <summary>The points of a frame at which registered <see cref="ISceneSystem"/>s run (see <see cref="Scene.Step"/>).</summary>
public enum SceneStage
{
    /// <summary>After input is polled and main-thread continuations ran.</summary>
    AfterInput,

    /// <summary>UI pointer events: buttons, sliders.</summary>
    Pointer,

    /// <summary>After routines resumed: tweens advance and run their callbacks.</summary>
    Tweens,

    /// <summary>After tweens, before removals: late bookkeeping such as trail sampling.</summary>
    Late,
}
