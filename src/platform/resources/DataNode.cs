namespace Velmoro.Platform;

/// <summary>Where a value was written, and the library in which its resource paths are looked up.</summary>
public readonly record struct Source(ContentLibrary Content, string File, int Line);

/// <summary>A value of a YAML content file, which remembers its file and line for error messages.</summary>
public abstract record DataNode(Source Source)
{
    /// <summary>The text of a single value.</summary>
    public string Text => (this as ScalarNode)?.Value ?? throw Error("expected a single value");

    /// <summary>The items of a list.</summary>
    public IReadOnlyList<DataNode> Items => (this as ListNode)?.Values ?? throw Error("expected a list");

    /// <summary>The entries of a map in written order. An empty value counts as an empty map.</summary>
    public IReadOnlyList<MapEntry> Entries => IsEmpty ? [] : (this as MapNode)?.Values ?? throw Error("expected a map");

    /// <summary>True for "~" and for a value that was left out.</summary>
    public bool IsEmpty => this is ScalarNode { Value: null };

    /// <summary>The value under a key of a map; null when it is missing or empty.</summary>
    public DataNode? this[string key] => Entries.FirstOrDefault(entry => entry.Key.Value == key)?.Value is { IsEmpty: false } value
        ? value
        : null;

    /// <summary>
    /// Reads a number, text, enumeration, vector, list, map, resource, <see cref="IContentValue{TSelf}"/>, or a plain
    /// class whose public members the keys name.
    /// </summary>
    public T Read<T>() => (T)ValueReader.Compile(typeof(T), this, references: null)(null!)!;

    public ContentException Error(string problem) => new($"{Source.File}:{Source.Line}: {problem}");
}

public sealed record ScalarNode(Source Source, string? Value) : DataNode(Source);

public sealed record ListNode(Source Source, IReadOnlyList<DataNode> Values) : DataNode(Source);

public sealed record MapNode(Source Source, IReadOnlyList<MapEntry> Values) : DataNode(Source);

public sealed record MapEntry(ScalarNode Key, DataNode Value);
