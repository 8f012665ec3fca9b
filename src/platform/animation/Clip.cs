using System.Collections.Immutable;

namespace Velmoro.Platform;

/// <summary>How a clip moves one object, relative to its rest pose.</summary>
public sealed class Track
{
    /// <summary>Added to the rest position.</summary>
    public Curve? At { get; init; }

    /// <summary>Euler degrees, turned on top of the rest rotation about the parent's axes.</summary>
    public Curve? Rot { get; init; }

    /// <summary>Multiplies the rest scale.</summary>
    public Curve? Scale { get; init; }

    public Curve? Opacity { get; init; }

    /// <summary>The pacing between keys, where it differs from the clip's.</summary>
    public Ease? Ease { get; init; }
}

/// <summary>A named animation: tracks by the path of the object they move, and events by the share of the length.</summary>
public sealed class Clip
{
    internal Clip(string name, DataNode node, Func<DataNode, Clip> findEarlier)
    {
        var written = node.Read<Notation>();
        var models = (written.Like is ScalarNode ? [written.Like] : written.Like?.Items ?? []).Select(findEarlier).ToList();
        var first = models.FirstOrDefault();

        Name = name;
        Length = written.Length ?? first?.Length ?? throw node.Error("a clip needs a length");
        Loop = written.Loop ?? first?.Loop ?? false;
        Ease = written.Ease ?? first?.Ease ?? Ease.Linear;
        Events = [.. written.Events];
        if (Length <= 0)
            throw node.Error("a clip's length must be above 0");

        var tracks = new Dictionary<string, Track>();
        foreach (var (path, track) in models.SelectMany(model => model.Tracks).Concat(written.Tracks))
            tracks[path] = track;
        Tracks = tracks;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    public Ease Ease { get; }

    public IReadOnlyDictionary<string, Track> Tracks { get; }

    public ImmutableArray<KeyValuePair<string, float>> Events { get; }

    private sealed class Notation
    {
        /// <summary>One or more earlier clips whose tracks this one starts from, the later over the earlier.</summary>
        public DataNode? Like { get; init; }

        public float? Length { get; init; }

        public bool? Loop { get; init; }

        public Ease? Ease { get; init; }

        public Dictionary<string, Track> Tracks { get; init; } = [];

        public Dictionary<string, float> Events { get; init; } = [];
    }
}
