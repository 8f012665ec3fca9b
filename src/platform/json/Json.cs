using System.Buffers;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Velmoro.Platform;

/// <summary>Turns records into JSON and back: one member for each public field, under exactly its name.</summary>
/// <remarks>
/// Reading leaves a field at its initial value when its member is missing or null, skips unknown members, takes a number from a
/// text that holds one, and gives a text field the JSON of whatever its member holds. A property with a public setter is read
/// like a field, but never written. Any other mismatch makes the whole text unreadable: half a record is worse than none.
/// </remarks>
public static class Json
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        // Some receivers strip every backslash before they parse, which would garble a name written with escapes.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new DoubleWithPointConverter(), new AnyValueAsTextConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { NeverWriteProperties } },
    };

    public static string Write(object? record) => JsonSerializer.Serialize(record, Options);

    /// <summary>The record, array or list that a text holds; null when the text is not JSON of that shape.</summary>
    public static T? Read<T>(string? text) where T : class => JsonTree.Parse(text).To<T>();

    /// <summary>As <see cref="Read{T}(string)"/>, but an unreadable text gives a record with its initial values.</summary>
    public static T ReadOrNew<T>(string? text) where T : class, new() => Read<T>(text) ?? new T();

    internal static T? Read<T>(JsonElement value) where T : class
    {
        try
        {
            var buffer = new ArrayBufferWriter<byte>();
            using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = Options.Encoder }))
                CopyWithoutNulls(value, writer);
            return JsonSerializer.Deserialize<T>(buffer.WrittenSpan, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void CopyWithoutNulls(JsonElement value, Utf8JsonWriter writer)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.Object:
                writer.WriteStartObject();
                foreach (var member in value.EnumerateObject().Where(member => member.Value.ValueKind != JsonValueKind.Null))
                {
                    writer.WritePropertyName(member.Name);
                    CopyWithoutNulls(member.Value, writer);
                }
                writer.WriteEndObject();
                break;
            case JsonValueKind.Array:
                writer.WriteStartArray();
                foreach (var item in value.EnumerateArray())
                    CopyWithoutNulls(item, writer);
                writer.WriteEndArray();
                break;
            case JsonValueKind.Null:
                throw new JsonException("A null item cannot be left out: some lists are read by position.");
            default:
                value.WriteTo(writer);
                break;
        }
    }

    private static void NeverWriteProperties(JsonTypeInfo type)
    {
        foreach (var property in type.Properties.Where(member => member.AttributeProvider is PropertyInfo).ToList())
        {
            if (property.Set is null)
                type.Properties.Remove(property);
            else
                property.ShouldSerialize = static (_, _) => false;
        }
    }
}
