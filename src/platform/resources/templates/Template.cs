/*
 * Flattens the tree that TemplateBuilder merges into two arrays at construction, so a wrong
 * component name or reference path fails at load. The arrays do not change afterwards, and the
 * Index of a node or component is its place both there and in a TemplateInstance. Make fills a new
 * instance in three passes: objects, components, then fields. Instantiate and InstantiateAsScene
 * differ in what becomes of the root, and both run the creation hooks last.
 */
namespace Velmoro.Platform;

/// <summary>A tree of objects and components from content/templates, checked when loaded and instantiated many times.</summary>
public sealed class Template : IResource<Template>
{
    private readonly TemplateNode[] _nodes;
    private readonly (int Owner, Type Type, Action<object, TemplateInstance> SetFields)[] _components;

    /// <summary>Builds a template from a parsed or generated document.</summary>
    public Template(string path, DataNode document)
    {
        Path = path;
        // Parents come before their children, so the root is at 0 and Make finds a node's parent
        // already made. The name is what follows the last slash: "props/lamp" gives "lamp".
        _nodes = [.. TemplateBuilder.Build(path[(path.LastIndexOf('/') + 1)..], document).SelfAndDescendants()];
        var components = _nodes.SelectMany(node => node.Components, (node, component) => (node, component)).ToArray();
        // Numbered before CompileMembers runs, because TemplateReferences copies indexes into the
        // setters it compiles; done later, those references would lead to place 0.
        foreach (var (index, node) in _nodes.Index())
            node.Index = index;
        foreach (var (index, each) in components.Index())
            each.component.Index = index;

        _components = Array.ConvertAll(components, each => (
            each.node.Index,
            each.component.Type,
            ValueReader.CompileMembers(each.component.Type, each.component.Fields.Values, new TemplateReferences(each.node))));
    }

    public string Path { get; }

    static Template? IResource<Template>.Load(ContentLibrary content, string path) =>
        content.ReadYaml(TemplateBuilder.FileOf(path)) is { } document ? new Template(path, document) : null;

    /// <summary>Makes the objects, with the template's own local pose under the parent, and runs their creation hooks.</summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        var instance = Make(parent.OrNull());
        RunCreationHooks(instance);
        return instance.Objects[0];
    }

    public override string ToString() => Path;

    /// <summary>As a scene, the template's root is only a wrapper: its children become the scene's roots.</summary>
    internal void InstantiateAsScene()
    {
        var instance = Make(parent: null);
        // Walks a copy, since SetParent takes children away from the root.
        foreach (var child in instance.Objects[0].Children.ToArray())
            child.SetParent(null);
        instance.Objects[0].Destroy();
        RunCreationHooks(instance);
    }

    private static void RunCreationHooks(TemplateInstance instance)
    {
        foreach (var component in instance.Components)
            component.RunCreationHook();
    }

    private TemplateInstance Make(SceneObject? parent)
    {
        var instance = new TemplateInstance(new SceneObject[_nodes.Length], new Component[_components.Length]);
        foreach (var node in _nodes)
        {
            instance.Objects[node.Index] = new SceneObject(node.Name, node.Parent is null ? parent : instance.Objects[node.Parent.Index], node.Active)
            {
                Tag = node.Tag,
                Opacity = node.Opacity,
                LocalPosition = node.Position,
                LocalRotation = node.Rotation,
                LocalScale = node.Scale,
            };
        }
        for (int i = 0; i < _components.Length; i++)
        {
            instance.Components[i] = (Component)Activator.CreateInstance(_components[i].Type)!;
            instance.Objects[_components[i].Owner].Attach(instance.Components[i]);
        }
        // Fields wait until all components exist, since one may refer to an object or component
        // that comes later in the template.
        for (int i = 0; i < _components.Length; i++)
            _components[i].SetFields(instance.Components[i], instance);
        return instance;
    }
}
