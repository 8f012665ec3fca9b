using System.Globalization;
using System.Text.Json;

namespace Velmoro.Server;

/// <summary>The members of a JSON object from a client. One of the wrong type, or a required one that is missing, refuses the request.</summary>
public class Members(JsonElement element)
{
    public bool Has(string name) => Find(name) is not null;

    public int Int(string name) => Number(name) is var number && double.IsInteger(number) && Math.Abs(number) <= int.MaxValue
        ? (int)number
        : throw Refusal.Malformed($"'{name}' is not an integer");

    public int Int(string name, int fallback) => Has(name) ? Int(name) : fallback;

    /// <summary>A count or a sum of money, which cannot be negative; 0 when it is missing.</summary>
    public int Amount(string name) => Int(name, 0) is >= 0 and var amount ? amount : throw Refusal.Malformed($"'{name}' is negative");

    /// <summary>A number, whether it is written as one or as decimal text.</summary>
    public double Number(string name) =>
        Has(name) && double.TryParse(Text(name), CultureInfo.InvariantCulture, out double number) && double.IsFinite(number)
            ? number
            : throw Refusal.Malformed($"'{name}' is not a number");

    /// <summary>Empty when it is missing.</summary>
    public string Text(string name) => Unescaping(() => Find(name)?.ToString() ?? "");

    /// <summary>A nested object, or one written as JSON inside a string; empty when it is missing.</summary>
    public Members Object(string name) => new(WireJson.ReadObject(Text(name) is "" ? "{}" : Text(name)));

    /// <summary>The objects of a list; none when it is missing.</summary>
    public IEnumerable<Members> List(string name) => Find(name) switch
    {
        null => [],
        { ValueKind: JsonValueKind.Array } list => list.EnumerateArray().Select(item => new Members(item)),
        _ => throw Refusal.Malformed($"'{name}' is not a list"),
    };

    // A name or a text with half of a surrogate pair in it parses, and fails only when it is read.
    private static T Unescaping<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (InvalidOperationException)
        {
            throw Refusal.Malformed("the content is not valid text");
        }
    }

    private JsonElement? Find(string name) => Unescaping<JsonElement?>(() =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null
            ? value
            : null);
}
