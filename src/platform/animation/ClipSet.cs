namespace Velmoro.Platform;

/// <summary>
/// Clips by name, in written order: a file of content/clips, or a map written in place. The key "use" lists other
/// sets to start from, and a clip whose name begins with "_" only serves as a model for others.
/// </summary>
public sealed class ClipSet : IResource<ClipSet>, IContentValue<ClipSet>
{
    private readonly OrderedDictionary<string, Clip> _byName = [];

    private ClipSet(DataNode document)
    {
        foreach (var (name, clip) in (document["use"]?.Read<ClipSet[]>() ?? []).SelectMany(used => used._byName))
            _byName[name] = clip;
        foreach (var (key, clip) in document.Entries.Where(entry => entry.Key.Text != "use"))
            _byName[key.Text] = new Clip(key.Text, clip, name => Find(name.Text) ?? throw name.Error($"no earlier clip is named '{name.Text}'"));

        Clips = [.. _byName.Values.Where(clip => !clip.Name.StartsWith('_'))];
        Paths = [.. Clips.SelectMany(clip => clip.Tracks.Keys).Distinct()];
    }

    public IReadOnlyList<Clip> Clips { get; }

    /// <summary>Every object that some clip moves.</summary>
    internal string[] Paths { get; }

    static ClipSet? IResource<ClipSet>.Load(ContentLibrary content, string path) =>
        content.ReadYaml($"clips/{path}.yaml") is { } document ? new ClipSet(document) : null;

    static ClipSet IContentValue<ClipSet>.Read(DataNode node) => new(node);

    public Clip? Find(string name) => _byName.GetValueOrDefault(name);
}
