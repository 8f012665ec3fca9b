namespace Velmoro.Platform;

/// <summary>An application's scene objects, and the order in which a frame works through them.</summary>
internal sealed class Stage
{
    private readonly ComponentRoll _components = new();
    private readonly (Hook Hook, List<Component> Components)[] _perFrame =
        [(Hook.PhysicsStep, []), (Hook.Frame, []), (Hook.LateFrame, [])];

    private readonly List<Action>[] _systems = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];
    private readonly PriorityQueue<Component, (int Order, long Turn)> _waitingToStart = new();
    private readonly Queue<Destroyable> _doomed = new();
    private long _startTurn;

    public Stage()
    {
        Routines = new RoutineRunner(this);
        Calls = new CallScheduler(this);
    }

    public int Frame { get; private set; }

    public List<SceneObject> Roots { get; } = [];

    /// <summary>Every component in order of creation. Destroyed ones leave at the end of the frame.</summary>
    public IReadOnlyList<Component> Components => _components.Living;

    public RoutineRunner Routines { get; }

    public CallScheduler Calls { get; }

    /// <summary>The scene that replaces the current one at the end of the frame.</summary>
    public Template? NextScene { get; set; }

    public void Register(Component component) => _components.Add(component);

    /// <summary>Takes a destroyed component off the stage's list; the frame hooks' lists drop it as they next pass it.</summary>
    public void Forget(Component component) => _components.Remove(component);

    public void QueueStart(Component component) => _waitingToStart.Enqueue(component, (component.StartOrder, _startTurn++));

    public void Doom(Destroyable doomed) => _doomed.Enqueue(doomed);

    public void AddSystem(FramePhase phase, Action step) => _systems[(int)phase].Add(step);

    public void RunFrame()
    {
        Settle();
        Frame++;
        RunSystems(FramePhase.Arrivals);
        RunSystems(FramePhase.Input);
        RunHooks(Hook.PhysicsStep);
        RunSystems(FramePhase.Physics);
        RunHooks(Hook.Frame);
        Calls.MakeDueCalls();
        Routines.Resume(atFrameEnd: false);
        RunSystems(FramePhase.Animation);
        RunHooks(Hook.LateFrame);
        Routines.Resume(atFrameEnd: true);
        Settle();
        RunSystems(FramePhase.Layout);
    }

    public void Broadcast(Hook hook)
    {
        foreach (var component in _components.Living.ToArray())
        {
            if (component.IsRunning)
                component.Run(hook);
        }
    }

    public void DestroyEverything()
    {
        // Latest first: whatever was made early is what the later objects' destroy hooks rely on.
        foreach (var root in Enumerable.Reverse(Roots).ToArray())
            root.DestroyNow();
    }

    /// <summary>Destroys what is doomed and starts what is new, so that nothing is drawn or run before its start hook.</summary>
    private void Settle()
    {
        SwitchScene();
        DestroyDoomed();
        while (_waitingToStart.TryDequeue(out var component, out _))
        {
            if (component.TryStart())
                JoinFrames(component);
            DestroyDoomed();
        }
    }

    private void SwitchScene()
    {
        if (NextScene is not { } scene)
            return;
        NextScene = null;
        foreach (var root in Roots.ToArray())
        {
            if (!root.Descendants().Prepend(root).Any(member => member.SurvivesSceneLoads))
                root.DestroyNow();
        }
        SweepDestroyed();
        scene.InstantiateAsScene();
    }

    private void DestroyDoomed()
    {
        if (_doomed.Count == 0)
            return;
        while (_doomed.TryDequeue(out var doomed))
            doomed.DestroyNow();
        SweepDestroyed();
    }

    private void SweepDestroyed()
    {
        _components.SweepIfDue();
    }

    private void JoinFrames(Component component)
    {
        foreach (var (hook, components) in _perFrame)
        {
            if (component.Has(hook))
                components.Add(component);
        }
    }

    private void RunHooks(Hook hook)
    {
        // Destroyed members leave as the walk passes them, so that the order stays and no dead object is held for long.
        var members = _perFrame[hook - Hook.PhysicsStep].Components;
        int kept = 0;
        for (int i = 0; i < members.Count; i++)
        {
            var component = members[i];
            if (component.IsDestroyed)
                continue;
            members[kept++] = component;
            if (component.IsRunning)
                component.Run(hook);
        }
        members.RemoveRange(kept, members.Count - kept);
    }

    private void RunSystems(FramePhase phase)
    {
        var systems = _systems[(int)phase];
        for (int i = 0; i < systems.Count; i++)
            Log.Guard(systems[i]);
    }
}
