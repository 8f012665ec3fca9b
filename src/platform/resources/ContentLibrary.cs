using System.Collections.Concurrent;
using System.Reflection;

namespace Velmoro.Platform;

/// <summary>
/// The content folder and everything parsed from it. What it hands out never changes, so applications and
/// threads can share one library.
/// </summary>
public sealed class ContentLibrary
{
    private readonly string[] _roots;
    private readonly Dictionary<string, Type> _componentTypes;
    private readonly ConcurrentDictionary<(Type, string), object?> _resources = new();
    private readonly ConcurrentDictionary<string, DataNode?> _documents = new();

    [ThreadStatic]
    private static HashSet<(Type, string)>? _loading;

    /// <param name="roots">The content folders; a file in an earlier one hides the same file in a later one.</param>
    /// <param name="componentAssemblies">Where, besides the platform, the components that templates name are found.</param>
    public ContentLibrary(IEnumerable<string> roots, params IEnumerable<Assembly> componentAssemblies)
    {
        _roots = [.. roots.Select(Path.GetFullPath)];
        _componentTypes = componentAssemblies.Prepend(typeof(Component).Assembly).Distinct()
            .SelectMany(assembly => assembly.GetExportedTypes())
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && !type.IsNested)
            .ToDictionary(type => type.Name);
    }

    /// <summary>The "content" folder beside the executable or, in a checkout, the nearest one above it.</summary>
    public static string ShippedRoot
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            {
                if (Directory.Exists(Path.Combine(folder.FullName, "content", "templates")))
                    return Path.Combine(folder.FullName, "content");
            }
            throw new ContentException($"There is no content folder in or above {AppContext.BaseDirectory}.");
        }
    }

    /// <summary>The resource at a path, or null when there is none. A broken file throws.</summary>
    public T? Load<T>(string path) where T : class, IResource<T>
    {
        var key = (typeof(T), path);
        if (_resources.TryGetValue(key, out object? known))
            return (T?)known;

        _loading ??= [];
        if (!_loading.Add(key))
            throw new ContentException($"{typeof(T).Name} '{path}' contains itself.");
        try
        {
            return (T?)_resources.GetOrAdd(key, T.Load(this, path));
        }
        finally
        {
            _loading.Remove(key);
        }
    }

    public T Require<T>(string path) where T : class, IResource<T> =>
        Load<T>(path) ?? throw new ContentException($"There is no {typeof(T).Name} '{path}'.");

    /// <summary>The parsed YAML file at a path such as "sounds/click.yaml", or null when there is none.</summary>
    public DataNode? ReadYaml(string file) =>
        _documents.GetOrAdd(file, _ => ReadText(file) is { } text ? YamlParser.Parse(text, file, this) : null);

    public string? ReadText(string file) => Locate(file) is { } found ? File.ReadAllText(found) : null;

    /// <summary>Where a content file is on disk. Null when it is missing, or when the path would leave the content folder.</summary>
    public string? Locate(string file) =>
        StaysInside(file) ? _roots.Select(root => Path.Combine(root, file)).FirstOrDefault(File.Exists) : null;

    /// <summary>The resource paths in a folder, at any depth: relative to it and without the extension.</summary>
    public IEnumerable<string> List(string folder, string extension) => _roots
        .Select(root => Path.Combine(root, folder))
        .Where(Directory.Exists)
        .SelectMany(top => Directory.EnumerateFiles(top, "*" + extension, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(top, file)[..^extension.Length].Replace('\\', '/')))
        .Distinct()
        .Order(StringComparer.Ordinal);

    internal Type? FindComponentType(string name) => _componentTypes.GetValueOrDefault(name);

    private static bool StaysInside(string file) =>
        file.AsSpan().IndexOfAny('\\', ':', '\0') < 0 && file.Split('/').All(step => step.Trim(' ', '.').Length > 0);
}
