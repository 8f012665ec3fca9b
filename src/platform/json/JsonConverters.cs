using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velmoro.Platform;

/// <summary>Writes 50 as 50.0, for receivers that tell a double from an integer by its form.</summary>
internal sealed class DoubleWithPointConverter : JsonConverter<double>
{
    public override double Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
        (double)new JsonTree(JsonElement.ParseValue(ref reader));

    public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options)
    {
        if (!double.IsFinite(value))
        {
            writer.WriteNullValue();
            return;
        }
        string text = value.ToString(CultureInfo.InvariantCulture);
        writer.WriteRawValue(text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0");
    }
}

/// <summary>Lets a text field take a number, or an object that has lost its quotes, as its JSON.</summary>
internal sealed class AnyValueAsTextConverter : JsonConverter<string>
{
    public override string? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
        new JsonTree(JsonElement.ParseValue(ref reader)).Text;

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value);
}
