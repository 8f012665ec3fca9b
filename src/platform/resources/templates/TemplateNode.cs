namespace Velmoro.Platform;

/// <summary>One object of a template, with everything that it extends merged in.</summary>
internal sealed class TemplateNode(string name, TemplateNode? parent)
{
    public string Name { get; set; } = name;

    public TemplateNode? Parent { get; } = parent;

    public List<TemplateNode> Children { get; } = [];

    public List<TemplateComponent> Components { get; } = [];

    /// <summary>The files that have this object as their root: paths written in them start here.</summary>
    public HashSet<string> RootOfFiles { get; } = [];

    public Vector3 Position { get; set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    public Vector3 Scale { get; set; } = Vector3.One;

    public float Opacity { get; set; } = 1;

    public bool Active { get; set; } = true;

    public string Tag { get; set; } = "";

    /// <summary>The object's place in <see cref="TemplateInstance.Objects"/>.</summary>
    public int Index { get; set; }

    public IEnumerable<TemplateNode> SelfAndDescendants() => Children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    public TemplateNode? Find(string path) => path.Split('/').Aggregate((TemplateNode?)this, (node, step) => step switch
    {
        "" or "." => node,
        ".." => node?.Parent,
        _ => node?.Children.Find(child => child.Name == step),
    });
}

/// <summary>One component of a template object.</summary>
/// <param name="key">The type's name, with a "#label" when the object has several of that type.</param>
internal sealed class TemplateComponent(string key, Type type)
{
    public string Key { get; } = key;

    public Type Type { get; } = type;

    public OrderedDictionary<string, MapEntry> Fields { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The component's place in <see cref="TemplateInstance.Components"/>.</summary>
    public int Index { get; set; }
}

/// <summary>What one instantiation has made, in template order.</summary>
internal sealed record TemplateInstance(SceneObject[] Objects, Component[] Components);
