/*
 * Reads the events of YamlDotNet's parser once, front to back, into a tree. ReadNode takes one
 * whole node and leaves lists and maps to ReadItems and ReadEntries, which call it back for each
 * child. Each consumes its own end event, so that the next read starts at the following node.
 * Parse is the way in and turns syntax errors into a ContentException with file and line.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Velmoro.Platform;

/// <summary>Turns YAML text into <see cref="DataNode"/> trees.</summary>
public sealed class YamlParser
{
    private readonly Parser _events;
    private readonly string _file;
    private readonly ContentLibrary _content;
    private readonly Dictionary<AnchorName, DataNode> _anchors = [];

    private YamlParser(string text, string file, ContentLibrary content) =>
        (_events, _file, _content) = (new Parser(new StringReader(text)), file, content);

    /// <param name="file">The name that error messages give.</param>
    public static DataNode Parse(string text, string file, ContentLibrary content)
    {
        try
        {
            return new YamlParser(text, file, content).ReadDocument();
        }
        catch (YamlException broken)
        {
            throw new ContentException($"{file}:{broken.Start.Line}: {broken.Message}", broken);
        }
    }

    private DataNode ReadDocument()
    {
        _events.Consume<StreamStart>();
        if (!_events.TryConsume<DocumentStart>(out _))
            return new ScalarNode(new Source(_content, _file, 1), null);
        var document = ReadNode();
        _events.Consume<DocumentEnd>();
        return document;
    }

    private DataNode ReadNode()
    {
        // An alias yields the very node of its anchor, so errors in it name the anchor's line.
        if (_events.TryConsume<AnchorAlias>(out var alias))
            return _anchors.GetValueOrDefault(alias.Value) ?? throw new YamlException(alias.Start, alias.End, $"unknown anchor '{alias.Value}'");

        var start = _events.Consume<NodeEvent>();
        var source = new Source(_content, _file, (int)start.Start.Line);
        DataNode node = start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" } => new ScalarNode(source, null),
            Scalar scalar => new ScalarNode(source, scalar.Value),
            SequenceStart => new ListNode(source, ReadItems()),
            _ => new MapNode(source, ReadEntries()),
        };
        // The node is stored only once complete, so an alias within it cannot refer to it and no
        // tree contains itself. A later anchor of the same name replaces this one.
        if (!start.Anchor.IsEmpty)
            _anchors[start.Anchor] = node;
        return node;
    }

    private List<DataNode> ReadItems()
    {
        var items = new List<DataNode>();
        while (!_events.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode());
        return items;
    }

    private List<MapEntry> ReadEntries()
    {
        var entries = new List<MapEntry>();
        var keys = new HashSet<string>();
        while (!_events.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode();
            // Text throws for a key that is a list, a map or empty, which is why the cast to
            // ScalarNode below holds.
            if (!keys.Add(key.Text))
                throw key.Error($"'{key.Text}' is written twice");
            entries.Add(new MapEntry((ScalarNode)key, ReadNode()));
        }
        return entries;
    }
}
