using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Velmoro.Platform;

/// <summary>A place in a JSON text, which may hold nothing. Walking and reading never throw; only the casts do.</summary>
/// <example>
/// <code>
/// if (reply["data"]["coin"].Int is { } coin) ...   // there, and a whole number
/// int type = reply["data"]["type"].Int ?? 1;       // optional
/// long id = (long)hero["eid"];                     // required: throws JsonException
/// </code>
/// </example>
public readonly struct JsonTree
{
    private readonly JsonElement _value;

    internal JsonTree(JsonElement value) => _value = value;

    /// <summary>What a missing member, a null and a text that is not JSON all read as.</summary>
    public static JsonTree Missing => default;

    public bool Exists => _value.ValueKind is not (JsonValueKind.Undefined or JsonValueKind.Null);

    public bool IsObject => _value.ValueKind == JsonValueKind.Object;

    public bool IsArray => _value.ValueKind == JsonValueKind.Array;

    /// <summary>A whole number in range, bare or in quotes.</summary>
    public int? Int => Number<int>();

    /// <inheritdoc cref="Int"/>
    public long? Long => Number<long>();

    /// <summary>A finite number, bare or in quotes.</summary>
    public float? Float => Number<float>();

    /// <inheritdoc cref="Float"/>
    public double? Double => Number<double>();

    /// <summary>True or false, bare or in quotes.</summary>
    public bool? Bool => bool.TryParse(Text, out bool value) ? value : null;

    /// <summary>The content of a text, or the JSON of any other value.</summary>
    public string? Text => !Exists ? null : IsText ? _value.GetString() : _value.GetRawText();

    /// <summary>The items of an array; anything else has none.</summary>
    public IReadOnlyList<JsonTree> Items => IsArray ? [.. _value.EnumerateArray().Select(item => new JsonTree(item))] : [];

    /// <summary>The members of an object in their order; anything else has none.</summary>
    public IReadOnlyList<(string Name, JsonTree Value)> Members =>
        IsObject ? [.. _value.EnumerateObject().Select(member => (member.Name, new JsonTree(member.Value)))] : [];

    private bool IsText => _value.ValueKind == JsonValueKind.String;

    public JsonTree this[string name] => IsObject && _value.TryGetProperty(name, out var member) ? new(member) : Missing;

    public static explicit operator int(JsonTree tree) => tree.Int ?? throw tree.IsNot("a 32-bit integer");

    public static explicit operator long(JsonTree tree) => tree.Long ?? throw tree.IsNot("a 64-bit integer");

    public static explicit operator float(JsonTree tree) => tree.Float ?? throw tree.IsNot("a number");

    public static explicit operator double(JsonTree tree) => tree.Double ?? throw tree.IsNot("a number");

    public static explicit operator string(JsonTree tree) => tree.Text ?? throw tree.IsNot("a text");

    /// <summary>The root of a JSON text, or <see cref="Missing"/> when the text is not JSON.</summary>
    public static JsonTree Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return Missing;
        try
        {
            byte[] bytes = Encoding.UTF8.GetBytes(text);
            DecodeEveryEscape(bytes);
            return new JsonTree(JsonElement.Parse(bytes));
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            return Missing;
        }
    }

    public bool Has(string name) => this[name].Exists;

    /// <summary>This value as a record, array or list by the rules of <see cref="Json"/>; null when it is not one.</summary>
    public T? To<T>() where T : class => Exists ? Json.Read<T>(_value) : null;

    /// <summary>The JSON of this value; empty when there is none.</summary>
    public override string ToString() => Exists ? _value.GetRawText() : "";

    // The parser accepts half a surrogate pair and would throw only later, when that text is read.
    private static void DecodeEveryEscape(byte[] json)
    {
        var reader = new Utf8JsonReader(json);
        while (reader.Read())
        {
            if (reader.ValueIsEscaped)
                reader.GetString();
        }
    }

    private T? Number<T>() where T : struct, INumberBase<T> =>
        T.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && T.IsFinite(number) ? number : null;

    private JsonException IsNot(string kind) => new($"Expected {kind} but found {(Exists ? ToString() : "nothing")}.");
}
