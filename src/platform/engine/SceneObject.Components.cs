namespace Velmoro.Platform;

public sealed partial class SceneObject
{
    private Component[] _components = [];

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Kept apart, since physics asks for them in every step.</summary>
    internal ITriggerListener[] TriggerListeners { get; private set; } = [];

    /// <summary>Adds a component and runs its creation hook. It starts later, after the caller has set its fields.</summary>
    public T Add<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        component.RunCreationHook();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>The component on the descendant at a path; null when either is missing.</summary>
    public T? Get<T>(string path) where T : class => Find(path)?.Get<T>();

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>A component that the template promises.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    /// <summary>A component that the template promises on the descendant at a path.</summary>
    public T Require<T>(string path) where T : class => Child(path).Require<T>();

    /// <summary>The first such component on this object or, depth first, below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = Get<T>();
        for (int i = 0; found is null && i < _children.Count; i++)
        {
            if (includeInactive || _children[i].IsActiveSelf)
                found = _children[i].GetInChildren<T>(includeInactive);
        }
        return found;
    }

    /// <summary>Every such component on this object and below it, depth first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>As <see cref="GetAllInChildren{T}"/>, appending to a list that hot code can reuse.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in _children)
        {
            if (includeInactive || child.IsActiveSelf)
                child.CollectInChildren(found, includeInactive);
        }
    }

    /// <summary>The nearest such component on this object or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    internal void Attach(Component component)
    {
        component.Owner = this;
        _components = [.. _components, component];
        if (component is ITriggerListener listener)
            TriggerListeners = [.. TriggerListeners, listener];
    }

    internal void Detach(Component component)
    {
        _components = Without(_components, component);
        TriggerListeners = Without(TriggerListeners, component);
    }

    private static T[] Without<T>(T[] items, Component gone) where T : class
    {
        for (int i = 0; i < items.Length; i++)
        {
            if (ReferenceEquals(items[i], gone))
                return [.. items.AsSpan(0, i), .. items.AsSpan(i + 1)];
        }
        return items;
    }
}
