using System.Globalization;

namespace Velmoro.Platform;

/// <summary>The named colours of content/styles/palette.yaml. Those of a group are named "group.member".</summary>
internal sealed class Palette : IResource<Palette>
{
    private readonly Dictionary<string, Color> _colors = [];

    private Palette(DataNode? document) => Add("", document?.Entries ?? []);

    public static Palette Of(ContentLibrary content) => content.Require<Palette>("styles/palette.yaml");

    static Palette IResource<Palette>.Load(ContentLibrary content, string path) => new(content.ReadYaml(path));

    /// <summary>Reads a name or a hexadecimal colour, either of them with an optional opacity: "ink 60%".</summary>
    public Color? Find(string text) => text.Split(' ') switch
    {
        [var name] => _colors.TryGetValue(name, out var color) || Color.TryParse(name, out color) ? color : null,
        [var name, [.. var digits, '%']] when Find(name) is { } color
            && float.TryParse(digits, CultureInfo.InvariantCulture, out float percent) => color with { A = percent / 100 },
        _ => null,
    };

    private void Add(string prefix, IReadOnlyList<MapEntry> entries)
    {
        foreach (var (key, value) in entries)
        {
            if (value is MapNode)
                Add($"{prefix}{key.Text}.", value.Entries);
            else
                _colors[prefix + key.Text] = Find(value.Text) ?? throw value.Error($"'{value.Text}' is not a colour");
        }
    }
}
