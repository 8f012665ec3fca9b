using System.Collections.Concurrent;

namespace Velmoro.Server;

/// <summary>
/// The server's tunable values, a file for each topic in content/server. A file of the same name in the data folder's
/// "settings" replaces the top-level keys that it has.
/// </summary>
public sealed class ServerSettings(ServerOptions options)
{
    private readonly ConcurrentDictionary<(string, Type), object> _read = new();

    public T Read<T>(string topic) where T : class => (T)_read.GetOrAdd((topic, typeof(T)), _ => Merge(topic).Read<T>());

    private MapNode Merge(string topic)
    {
        var shipped = options.Content.ReadYaml($"server/{topic}.yaml") ?? throw new ContentException($"There is no server/{topic}.yaml.");
        string file = Path.Combine(options.DataFolder, "settings", $"{topic}.yaml");
        var own = ReadOwn(file) is { } text ? YamlParser.Parse(text, file, options.Content).Entries : [];
        return new MapNode(shipped.Source, [.. shipped.Entries, .. own]);
    }

    /// <summary>The file's text, or null when it is missing; what stands there that is not a file is set aside, and said so.</summary>
    private string? ReadOwn(string file)
    {
        if (OwnFile.ReadAll(file, (path, problem) => options.OnNotice(SafeFile.SetAside(path, problem, options.Time.GetUtcNow()))) is not { } contents)
            return null;
        using var text = new StreamReader(new MemoryStream(contents));
        return text.ReadToEnd();
    }
}
