namespace Velmoro.Platform;

/// <summary>Behaviour or data on a scene object. A template sets its public fields and properties by name.</summary>
public abstract partial class Component : Destroyable
{
    private bool _created;
    private bool _startQueued;
    private bool _destroyHookRan;

    /// <summary>The object this component is on; set before any hook runs.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>A disabled component neither starts nor gets frame hooks; its routines and delayed calls go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>Of the components waiting to start, lower numbers start first; equal ones start in order of creation.</summary>
    public int StartOrder { get; set; }

    /// <summary>True while the component is enabled and its object active.</summary>
    public bool IsRunning { get; private set; }

    public bool HasStarted { get; private set; }

    internal override Stage Stage => Owner.Stage;

    /// <summary>Where this stands among its stage's components.</summary>
    internal int PlaceOnRoll { get; set; }

    /// <inheritdoc cref="SceneObject.Get{T}()"/>
    public T? Get<T>() where T : class => Owner.Get<T>();

    /// <inheritdoc cref="SceneObject.Require{T}()"/>
    public T Require<T>() where T : class => Owner.Require<T>();

    public override string ToString() => $"{GetType().Name} on {Owner}";

    internal void RunCreationHook()
    {
        _created = true;
        Stage.Register(this);
        Run(Hook.Created);
        RefreshRunning();
    }

    internal void RefreshRunning()
    {
        if (!_created)
            return;
        if (!Owner.IsActive)
            StopAllRoutines();

        bool running = Enabled && Owner.IsActive && !_destroyHookRan;
        if (running == IsRunning)
            return;
        IsRunning = running;
        if (running && !HasStarted && !_startQueued)
        {
            _startQueued = true;
            Stage.QueueStart(this);
        }
        Run(running ? Hook.Enabled : Hook.Disabled);
    }

    /// <summary>Starts the component unless it was switched off while it waited; then it is queued again when switched on.</summary>
    internal bool TryStart()
    {
        _startQueued = false;
        if (!IsRunning)
            return false;
        HasStarted = true;
        Run(Hook.Started);
        return true;
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed)
            return;
        RunDestroyHook();
        Owner.Detach(this);
        MarkDestroyed();
    }

    internal void RunDestroyHook()
    {
        if (_destroyHookRan)
            return;
        IsDoomed = _destroyHookRan = true;
        RefreshRunning();
        Run(Hook.Destroyed);
    }

    internal void MarkDestroyed()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Stage.Forget(this);
        StopAllRoutines();
    }

    internal void Run(Hook hook)
    {
        try
        {
            Dispatch(hook);
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }

    /// <summary>Inside instantiate or add, also on an inactive object, once the template's values are set.</summary>
    protected virtual void WhenCreated() { }

    /// <summary>Each time <see cref="IsRunning"/> turns true, the first time before the start.</summary>
    protected virtual void WhenEnabled() { }

    /// <summary>Once, between frames, when the component is first found running: after its creator has set its fields.</summary>
    protected virtual void WhenStarted() { }

    /// <summary>Before each physics step.</summary>
    protected virtual void EveryPhysicsStep() { }

    protected virtual void EveryFrame() { }

    /// <summary>After all frame hooks, delayed calls and routines of the frame.</summary>
    protected virtual void LateEveryFrame() { }

    /// <summary>Each time <see cref="IsRunning"/> turns false, also just before destruction.</summary>
    protected virtual void WhenDisabled() { }

    /// <summary>At the end of the frame that destroyed it, whether it ever started or not.</summary>
    protected virtual void WhenDestroyed() { }

    protected virtual void WhenAppPaused(bool paused) { }

    /// <summary>Before anything is destroyed at shut-down.</summary>
    protected virtual void WhenAppQuits() { }

    private void Dispatch(Hook hook)
    {
        switch (hook)
        {
            case Hook.Created: WhenCreated(); break;
            case Hook.Enabled: WhenEnabled(); break;
            case Hook.Started: WhenStarted(); break;
            case Hook.PhysicsStep: EveryPhysicsStep(); break;
            case Hook.Frame: EveryFrame(); break;
            case Hook.LateFrame: LateEveryFrame(); break;
            case Hook.Disabled: WhenDisabled(); break;
            case Hook.Destroyed: WhenDestroyed(); break;
            case Hook.Paused: WhenAppPaused(true); break;
            case Hook.Resumed: WhenAppPaused(false); break;
            case Hook.Quitting: WhenAppQuits(); break;
        }
    }
}
