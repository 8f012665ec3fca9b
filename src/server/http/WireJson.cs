using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Velmoro.Server;

/// <summary>JSON as the client writes and reads it.</summary>
public static partial class WireJson
{
    private static readonly JsonSerializerOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    [GeneratedRegex(@"\\\\|\\u(?!00[01])([0-9A-Fa-f]{4})")]
    private static partial Regex Escape { get; }

    [GeneratedRegex("""("(?:\\.|[^"\\])*")|([A-Za-z_]\w*)(?=\s*:)""")]
    private static partial Regex TextOrBareName { get; }

    /// <summary>
    /// Members keep their C# names. No character is written as a \u escape that need not be, because the client strips
    /// every backslash from some replies. Also the way to write "JSON inside a string".
    /// </summary>
    public static string Write(object? value) => Escape.Replace(
        JsonSerializer.Serialize(value, Options),
        escape => escape.Groups[1].Success
            ? ((char)int.Parse(escape.Groups[1].ValueSpan, NumberStyles.HexNumber, CultureInfo.InvariantCulture)).ToString()
            : escape.Value);

    public static JsonNode? ToNode(object? value) => JsonSerializer.SerializeToNode(value, Options);

    /// <summary>Copies the members of an object, usually an anonymous one, into a reply.</summary>
    public static void SetAll(this JsonObject reply, object members)
    {
        foreach (var (name, value) in ToNode(members)!.AsObject())
            reply[name] = value?.DeepClone();
    }

    /// <summary>Reads an object whose member names may lack their quotes, as those of the client's URL templates do.</summary>
    public static JsonElement ReadObject(string text)
    {
        try
        {
            string quoted = TextOrBareName.Replace(text, found => found.Groups[2].Success ? $"\"{found.Value}\"" : found.Value);
            var element = JsonElement.Parse(quoted);
            return element.ValueKind == JsonValueKind.Object ? element : throw Refusal.Malformed("the content is not an object");
        }
        catch (JsonException)
        {
            throw Refusal.Malformed("the content is not JSON");
        }
    }
}
