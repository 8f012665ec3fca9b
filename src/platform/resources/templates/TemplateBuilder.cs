/*
 * Merges files by applying them in turn to one mutable node: Apply first applies the file named by
 * "extends", then the description's own entries, so the extending file wins. ApplyFile binds and
 * substitutes a file's parameters before Apply reads it. ApplyChildren calls Apply again for a
 * child, which can therefore extend a template of its own.
 */
namespace Velmoro.Platform;

/// <summary>Reads a template file, and those it extends, into one tree of <see cref="TemplateNode"/>.</summary>
internal sealed class TemplateBuilder
{
    /// <summary>
    /// The chain of files being applied right now. A file leaves when it is done, so two siblings
    /// can extend the same template and only a cycle is refused.
    /// </summary>
    private readonly HashSet<string> _openFiles = [];

    private TemplateBuilder() { }

    public static string FileOf(string path) => $"templates/{path}.yaml";

    public static TemplateNode Build(string name, DataNode document)
    {
        var root = new TemplateNode(name, parent: null);
        new TemplateBuilder().ApplyFile(root, document, arguments: null);
        return root;
    }

    private static Dictionary<string, DataNode> Bind(DataNode document, DataNode? arguments)
    {
        var values = (document["params"]?.Entries ?? []).ToDictionary(entry => entry.Key.Text, entry => entry.Value);
        // Arguments replace the defaults from "params". Build passes none, so the outermost file
        // runs on its defaults.
        foreach (var (key, value) in arguments?.Entries ?? [])
        {
            if (!values.ContainsKey(key.Text))
                throw key.Error($"{document.Source.File} has no parameter '{key.Text}'");
            values[key.Text] = value;
        }
        return values;
    }

    private static void ApplyComponent(TemplateNode target, ScalarNode key, DataNode fields)
    {
        // Matched by the whole key, though the type is found by the part before '#': "Light" and
        // "Light#left" are two components of one type.
        var component = target.Components.Find(each => each.Key == key.Text);
        if (fields is ScalarNode { Value: "remove" })
        {
            target.Components.Remove(component ?? throw key.Error($"there is no {key.Text} to remove"));
            return;
        }

        if (component is null)
        {
            var type = key.Source.Content.FindComponentType(key.Text.Split('#')[0]);
            component = new TemplateComponent(key.Text, type ?? throw key.Error($"there is no component '{key.Text}'"));
            target.Components.Add(component);
        }
        // Replaced one by one, so inherited fields that are not named here stay.
        foreach (var field in fields.Entries)
            component.Fields[field.Key.Text] = field;
    }

    private void ApplyFile(TemplateNode target, DataNode document, DataNode? arguments)
    {
        string file = document.Source.File;
        if (!_openFiles.Add(file))
            throw document.Error("this template extends itself");
        // A node gathers the files it extends too, so paths written in a base file also start
        // here.
        target.RootOfFiles.Add(file);
        Apply(target, Parameters.Substitute(document, Bind(document, arguments)));
        _openFiles.Remove(file);
    }

    private void Apply(TemplateNode target, DataNode description)
    {
        if (description["extends"] is { } path)
        {
            var document = path.Source.Content.ReadYaml(FileOf(path.Text)) ?? throw path.Error($"there is no template '{path.Text}'");
            ApplyFile(target, document, description["with"]);
        }
        foreach (var (key, value) in description.Entries)
        {
            // A component counts even with an empty value, since naming it adds it; an empty
            // property leaves the inherited value.
            if (char.IsUpper(key.Text, 0))
                ApplyComponent(target, key, value);
            else if (!value.IsEmpty)
                ApplyProperty(target, key, value);
        }
    }

    private void ApplyProperty(TemplateNode target, ScalarNode key, DataNode value)
    {
        switch (key.Text)
        {
            case "extends" or "with" or "params": break;
            case "name": target.Name = value.Text; break;
            case "tag": target.Tag = value.Text; break;
            case "active": target.Active = value.Read<bool>(); break;
            case "opacity": target.Opacity = value.Read<float>(); break;
            case "at": target.Position = value.Read<Vector3>(); break;
            case "rot": target.Rotation = Angles.FromEuler(value.Read<Vector3>()); break;
            // Two numbers leave depth alone: [2, 3] becomes (2, 3, 1).
            case "scale": target.Scale = value is ListNode { Values.Count: 2 } ? new(value.Read<Vector2>(), 1) : value.Read<Vector3>(); break;
            case "children": ApplyChildren(target, value); break;
            default: throw key.Error($"an object has no property '{key.Text}'");
        }
    }

    private void ApplyChildren(TemplateNode target, DataNode children)
    {
        foreach (var (key, description) in children.Entries)
        {
            // "a/b/c" gives the name "c" and the path "a/b/", whose empty last step stays at b.
            // Without a slash the path is empty and the parent is the target itself.
            int slash = key.Text.LastIndexOf('/');
            string name = key.Text[(slash + 1)..];
            var parent = target.Find(key.Text[..(slash + 1)]) ?? throw key.Error($"there is no '{key.Text[..slash]}'");
            var child = parent.Find(name);
            if (description is ScalarNode { Value: "remove" })
            {
                parent.Children.Remove(child ?? throw key.Error($"there is no '{key.Text}' to remove"));
                continue;
            }

            if (child is null)
                parent.Children.Add(child = new TemplateNode(name, parent));
            Apply(child, description);
        }
    }
}
