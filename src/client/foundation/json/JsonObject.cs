using System.Collections;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velmoro.Client;

/// <summary>A request body, built member by member. Members keep the order in which their names were first encoded.</summary>
public sealed class JsonObject(System.Text.Json.Nodes.JsonObject m_jsonData)
{
    private static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public JsonObject()
        : this([]) { }

    public void encode(string key, long value) => m_jsonData[key] = value;

    public void encode(string key, double value) => m_jsonData[key] = Real(value);

    public void encode(string key, bool value) => m_jsonData[key] = value;

    public void encode(string key, string? value) => m_jsonData[key] = value;

    /// <summary>Encodes the numbers, flags and texts of a list as a text member that holds their JSON array.</summary>
    public void encode(string key, IList values) =>
        encode(key, new JsonArray([.. values.Cast<object?>().Select(Element).OfType<JsonNode>()]).ToJsonString(Compact));

    public string getJsonString() => m_jsonData.ToJsonString(Compact);

    // The servers tell a real number from an integer by its decimal point.
    private static JsonNode Real(double value)
    {
        string text = (double.IsFinite(value) ? value : 0).ToString(CultureInfo.InvariantCulture);
        return JsonNode.Parse(text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0")!;
    }

    private static JsonNode? Element(object? value) => value switch
    {
        float single => Real(single),
        double real => Real(real),
        char character => (int)character,
        short or ushort or int or uint or long or ulong or decimal or bool or string => JsonSerializer.SerializeToNode(value),
        _ => null,
    };
}
