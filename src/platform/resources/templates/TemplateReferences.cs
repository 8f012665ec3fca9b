using System.Reflection;

namespace Velmoro.Platform;

/// <summary>
/// Resolves the paths in one template object's fields to objects, components and methods of the same template.
/// A path starts at the root of the file it is written in ("/" is that root), or at the object itself when it begins with ".".
/// </summary>
internal sealed class TemplateReferences(TemplateNode holder)
{
    /// <summary>How to make a reference of the given type; null when the type is not one.</summary>
    public ValueMaker? Compile(Type type, DataNode node)
    {
        if (type == typeof(SceneObject))
        {
            int index = Follow(node.Text, node).Index;
            return instance => instance.Objects[index];
        }
        if (type.IsAssignableTo(typeof(Component)))
        {
            int index = FindComponent(type, node).Index;
            return instance => instance.Components[index];
        }
        return type.IsSubclassOf(typeof(Delegate)) ? CompileHandler(type, node) : null;
    }

    private static bool Accepts(MethodInfo method, MethodInfo signature) =>
        method.GetParameters().Select(each => each.ParameterType).SequenceEqual(signature.GetParameters().Select(each => each.ParameterType));

    /// <summary>Reads "path" or, to choose among several of a type, "path#label".</summary>
    private TemplateComponent FindComponent(Type type, DataNode node)
    {
        int hash = node.Text.IndexOf('#');
        var (path, label) = hash < 0 ? (node.Text, "") : (node.Text[..hash], node.Text[hash..]);
        return Follow(path, node).Components.Find(each => each.Type.IsAssignableTo(type) && each.Key.EndsWith(label, StringComparison.Ordinal))
            ?? throw node.Error($"'{node.Text}' has no {type.Name}");
    }

    /// <summary>Reads "Method" or "path:Method", a public method of any component there, or a list of those.</summary>
    private ValueMaker CompileHandler(Type type, DataNode node)
    {
        if (node is ListNode list)
        {
            var handlers = list.Values.Select(item => CompileHandler(type, item)).ToArray();
            return instance => Delegate.Combine([.. handlers.Select(handler => (Delegate?)handler(instance))]);
        }

        int colon = node.Text.IndexOf(':');
        string name = node.Text[(colon + 1)..];
        var signature = type.GetMethod("Invoke")!;
        foreach (var component in Follow(node.Text[..Math.Max(colon, 0)], node).Components)
        {
            var method = component.Type.GetMethods(BindingFlags.Instance | BindingFlags.Public)
                .FirstOrDefault(each => each.Name == name && each.ReturnType == signature.ReturnType && Accepts(each, signature));
            if (method is not null)
                return instance => method.CreateDelegate(type, instance.Components[component.Index]);
        }
        throw node.Error($"no component there has a public method '{node.Text}' that fits {type.Name}");
    }

    private TemplateNode Follow(string path, DataNode writtenAt)
    {
        var start = holder;
        while (!path.StartsWith('.') && !start.RootOfFiles.Contains(writtenAt.Source.File) && start.Parent is not null)
            start = start.Parent;
        return start.Find(path) ?? throw writtenAt.Error($"there is no object '{path}'");
    }
}
