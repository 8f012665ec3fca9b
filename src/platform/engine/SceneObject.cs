namespace Velmoro.Platform;

/// <summary>A named node of the scene, with a pose, children and components.</summary>
public sealed partial class SceneObject : Destroyable
{
    // Most objects are leaves, and every shot makes several, so they share one list that always stays empty.
    private static readonly List<SceneObject> NoChildren = [];

    private List<SceneObject> _children = NoChildren;

    /// <summary>Makes an empty, active object at its parent's origin.</summary>
    public SceneObject(string name, SceneObject? parent = null)
        : this(name, parent, active: true) { }

    internal SceneObject(string name, SceneObject? parent, bool active)
    {
        Stage = App.Current.Stage;
        Name = name;
        Parent = parent;
        IsActiveSelf = active;
        IsActive = active && (parent is null || parent.IsActive);
        Siblings.Add(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public SceneObject? Parent { get; private set; }

    /// <summary>The children in order. Copy the list before re-parenting them in a loop.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    /// <summary>The object's own switch, as last given to <see cref="SetActive"/>.</summary>
    public bool IsActiveSelf { get; private set; }

    /// <summary>True while this object and all its ancestors are switched on.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Fades everything drawn on and below this object, widgets and 3D alike.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>The product of this object's and its ancestors' <see cref="Opacity"/>.</summary>
    public float WorldOpacity => Parent is null ? Opacity : Opacity * Parent.WorldOpacity;

    /// <summary>Keeps the tree that this object is in alive when another scene is loaded.</summary>
    public bool SurvivesSceneLoads { get; set; }

    /// <summary>The names from the scene's root down to this object.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    internal override Stage Stage { get; }

    private List<SceneObject> Siblings => Parent is null ? Stage.Roots : Parent.OwnChildList;

    private List<SceneObject> OwnChildList => _children == NoChildren ? _children = [] : _children;

    public void SetActive(bool active)
    {
        IsActiveSelf = active;
        RefreshActive();
    }

    /// <summary>Moves this object to the end of another's children, or to the scene's root for null.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        parent = parent.OrNull();
        if (IsDestroyed || ReferenceEquals(parent, Parent))
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"'{Path}' cannot become its own descendant.");

        var (position, rotation, scale) = (Position, Rotation, Scale);
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        InvalidatePose();
        if (keepWorldPose)
            (Position, Rotation, Scale) = (position, rotation, scale);
        RefreshActive();
    }

    /// <summary>The descendant at a path such as "bg/title", active or not; null when there is none.</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The first descendant of that name, depth first, active or not.</summary>
    public SceneObject? FindAtAnyDepth(string name)
    {
        foreach (var child in _children)
        {
            if ((child.Name == name ? child : child.FindAtAnyDepth(name)) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The descendant at a path that the template promises.</summary>
    public SceneObject Child(string path) => Find(path) ?? throw new InvalidOperationException($"'{Path}' has no '{path}'.");

    /// <summary>Every descendant, active or not, parents before their children.</summary>
    public IEnumerable<SceneObject> Descendants() => _children.SelectMany(child => child.Descendants().Prepend(child));

    /// <summary>True for the given object itself and for everything below it.</summary>
    public bool IsWithin(SceneObject ancestor) =>
        ReferenceEquals(this, ancestor) || (Parent is not null && Parent.IsWithin(ancestor));

    public void DestroyChildren()
    {
        foreach (var child in _children)
            child.Destroy();
    }

    /// <summary>Destroys this object after a time, whether it is active by then or not.</summary>
    public void DestroyAfter(float seconds) => Stage.Calls.Add(this, Destroy, seconds, interval: null);

    public override string ToString() => Path;

    internal override void DestroyNow()
    {
        if (IsDestroyed)
            return;

        // Hooks run while the whole tree is still in place, so they may reach their siblings and children.
        SetActive(false);
        RunDestroyHooks();
        Siblings.Remove(this);
        MarkDestroyed();
    }

    private void RunDestroyHooks()
    {
        IsDoomed = true;
        for (int i = 0; i < _components.Length; i++)
            _components[i].RunDestroyHook();
        for (int i = _children.Count - 1; i >= 0; i--)
        {
            if (i < _children.Count)
                _children[i].RunDestroyHooks();
        }
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var component in _components)
            component.MarkDestroyed();
        foreach (var child in _children)
            child.MarkDestroyed();
    }

    private void RefreshActive()
    {
        if (SpreadActive())
            NotifyComponents();
    }

    // The whole tree takes its new state before any hook runs, so a hook never sees a half-switched tree.
    private bool SpreadActive()
    {
        bool active = IsActiveSelf && !IsDestroyed && (Parent is null || Parent.IsActive);
        if (active == IsActive)
            return false;
        IsActive = active;
        foreach (var child in _children)
            child.SpreadActive();
        return true;
    }

    private void NotifyComponents()
    {
        for (int i = 0; i < _components.Length; i++)
            _components[i].RefreshRunning();
        for (int i = 0; i < _children.Count; i++)
            _children[i].NotifyComponents();
    }
}
