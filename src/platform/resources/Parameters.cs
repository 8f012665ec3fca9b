using System.Text.RegularExpressions;

namespace Velmoro.Platform;

/// <summary>Puts the values of a content file's parameters where it says "$name".</summary>
internal static partial class Parameters
{
    [GeneratedRegex(@"\$(\w+)")]
    private static partial Regex Parameter { get; }

    public static DataNode Substitute(DataNode node, IReadOnlyDictionary<string, DataNode> values) => node switch
    {
        ListNode list => list with { Values = [.. list.Values.Select(item => Substitute(item, values))] },
        MapNode map => map with { Values = [.. map.Values.Select(entry => entry with { Value = Substitute(entry.Value, values) })] },
        ScalarNode { Value: ['$', .. var name] } when values.TryGetValue(name, out var whole) => whole,
        ScalarNode { Value: { } text } scalar => scalar with { Value = Parameter.Replace(text, use => TextOf(use, values)) },
        _ => node,
    };

    // Sums are worked out before they are pasted into another one, so that "$width / 2" halves all of "300 + 40".
    private static string TextOf(Match use, IReadOnlyDictionary<string, DataNode> values) =>
        values.GetValueOrDefault(use.Groups[1].Value) switch
        {
            null => use.Value,
            var value when Sum.IsMatch(value.Text) => $"({value.Text})",
            var value => value.Text,
        };

    [GeneratedRegex(@"^[-\d.() ]+([-+*/][-\d.() ]+)+$")]
    private static partial Regex Sum { get; }
}
