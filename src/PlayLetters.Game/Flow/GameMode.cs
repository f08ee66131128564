using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;

namespace PlayLetters.Game.Flow;

/// <summary>
/// One mode of the table as the level manager runs it: made from its row with the row's <see cref="ModeContext"/>
/// and root template, entered (its root is made), told when it is left or restarted, and then ended. What it owns
/// is its root's subtree and whatever it made through <see cref="ModeContext.Make"/>; leaving ends their tweens and
/// routines at once (so no completion step of the old game runs) and removes them, and touches nothing else.
/// </summary>
public sealed class GameMode
{
    private readonly Template _rootTemplate;
    private readonly List<SceneObject> _owned = [];
    private readonly List<IModeLeaving> _leaving = [];
    private readonly List<IModeLeaving> _found = [];

    public GameMode(ModeContext context, Template rootTemplate)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(rootTemplate);
        Context = context;
        _rootTemplate = rootTemplate;
    }

    public ModeContext Context { get; }

    public ModeRow Row => Context.Row;

    /// <summary>The root template the row made; a test may put another in its place before the mode is entered.</summary>
    public Template RootTemplate => _rootTemplate;

    /// <summary>The live root, or null before <see cref="Enter"/> and after <see cref="Leave"/>.</summary>
    public SceneObject? Root { get; private set; }

    /// <summary>Objects the mode made outside its root that have not gone yet.</summary>
    public int OwnedCount
    {
        get
        {
            int n = 0;
            foreach (var o in _owned)
            {
                if (!o.IsRemoved && !o.IsMarkedForRemoval)
                {
                    n++;
                }
            }

            return n;
        }
    }

    /// <summary>Makes the root; a mode already entered is left (as a restart) first.</summary>
    public SceneObject Enter()
    {
        if (Root is not null)
        {
            Leave(exit: null);
        }

        Root = Context.Scene.Instantiate(_rootTemplate);
        return Root;
    }

    /// <summary>Makes <paramref name="template"/> at the top level as part of this mode.</summary>
    public SceneObject Make(Template template, System.Numerics.Vector3? position)
    {
        ArgumentNullException.ThrowIfNull(template);
        var made = Context.Scene.Instantiate(template, position: position);
        _owned.RemoveAll(static o => o.IsRemoved);
        _owned.Add(made);
        return made;
    }

    /// <summary>
    /// Tells every <see cref="IModeLeaving"/> component of the mode's objects, then ends them: tweens and routines
    /// first, then the objects. <paramref name="exit"/> is null for a restart.
    /// </summary>
    public void Leave(ModeExit? exit)
    {
        TellLeaving(exit);
        if (Root is { } root)
        {
            End(root);
            Root = null;
        }

        foreach (var o in _owned)
        {
            End(o);
        }

        _owned.Clear();
    }

    private void TellLeaving(ModeExit? exit)
    {
        _leaving.Clear();
        Collect(Root);
        foreach (var o in _owned)
        {
            Collect(o);
        }

        // A part that throws is logged; the others are still told and the mode still ends.
        foreach (var part in _leaving)
        {
            try
            {
                part.OnModeLeaving(exit);
            }
            catch (Exception e)
            {
                Context.Scene.Errors.Report(Row.Name, nameof(IModeLeaving.OnModeLeaving), e, part.GetType().Name);
            }
        }

        _leaving.Clear();
    }

    private void Collect(SceneObject? o)
    {
        if (o is null || o.IsRemoved)
        {
            return;
        }

        o.GetComponentsInChildren(_found, includeInactive: true);
        _leaving.AddRange(_found);
    }

    private void End(SceneObject o)
    {
        if (o.IsRemoved)
        {
            return;
        }

        Context.Scene.KillTweensOf(o);
        Context.Scene.Routines.StopAllUnder(o);
        o.Remove();
    }
}
