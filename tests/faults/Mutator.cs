/*
 * Turns a sound message into a damaged copy and leaves the caller's message as it was. The
 * overload for bytes makes one to three blind edits; the one for JSON changes one or two parts of
 * the tree, writes it out and sends one result in eight through the blind edits as well. All
 * choices come from the one Random, which callers also draw from, so a run repeats only if the
 * seed and the order of calls stay the same. Random is not thread-safe, so each thread needs its
 * own instance.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Velmoro.Tests;

/// <summary>
/// Damages sound messages: their bytes blindly, or their JSON so that it still parses and reaches a handler.
/// VELMORO_MUTATION_SEED=7 adds 7 to every seed, for other damage than the usual.
/// </summary>
public sealed class Mutator(int seed)
{
    private static readonly int SeedShift = int.Parse(Environment.GetEnvironmentVariable("VELMORO_MUTATION_SEED") ?? "0");

    private static readonly byte[][] OddNumbers =
    [
        [0], [0xFF], [0x80], [0xFF, 0x7F], [0, 0x80], [0xFF, 0xFF], [0, 0, 0, 0],
        .. new[] { int.MaxValue, int.MinValue, -1 }.Select(BitConverter.GetBytes),
        .. new[] { long.MaxValue, long.MinValue }.Select(BitConverter.GetBytes),
        .. new[] { float.NaN, float.PositiveInfinity, float.MaxValue, float.MinValue, float.Epsilon }
            .Select(BitConverter.GetBytes),
    ];

    /// <summary>
    /// Each entry must be valid JSON, since DamageMember parses it. It is parsed anew at each use
    /// because a JsonNode can have only one parent.
    /// </summary>
    private static readonly string[] OddValues =
    [
        "null", "true", "[]", "{}", "[null]", "[[]]", "[{}]", "[1,1]", "0", "-1", "1", "2", "0.5", "-0.0",
        "1e-40", "1e308", "1e999",
        "255", "32768", "999999", "-999999", "900000000", "2147483647", "-2147483647", "-2147483648", "2147483648",
        "9223372036854775807", "-9223372036854775808",
        "\"\"", "\" \"", "\"NaN\"", "\"-Infinity\"", "\"{\"", "\"[]\"", "\"\\u0000\"", "\"🦊\\\\\\\"\"",
        "\"../..\"", "\"'; --\"", $"\"{new string('w', 2000)}\"",
    ];

    public Random Random { get; } = new(seed + SeedShift);

    /// <summary>
    /// The list must not be empty, or the index 0 is out of range.
    /// </summary>
    public T AnyOf<T>(IReadOnlyList<T> choices) => choices[Random.Next(choices.Count)];

    public byte[] Damage(byte[] sound)
    {
        var bytes = sound.ToList();
        // An edit can remove every byte, and the edits need at least one to work on.
        for (int changes = Random.Next(1, 4); changes > 0 && bytes.Count > 0; changes--)
            Damage(bytes, Random.Next(bytes.Count));
        return [.. bytes];
    }

    public byte[] Damage(JsonObject sound)
    {
        var copy = sound.DeepClone().AsObject();
        for (int changes = Random.Next(1, 3); changes > 0; changes--)
            DamageMember(copy);
        string text = copy.ToJsonString();

        // No JSON writer will write half of a surrogate pair.
        if (Random.Next(50) == 0 && text.IndexOf('"', Random.Next(text.Length)) is >= 0 and var quote)
            text = text.Insert(quote + 1, @"\ud800");
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        return Random.Next(8) == 0 ? Damage(bytes) : bytes;
    }

    /// <summary>
    /// Yields all descendants but not the node itself, so each part has a parent in which it can be
    /// replaced. JSON nulls are null references here, and OfType drops them.
    /// </summary>
    private static IEnumerable<JsonNode> PartsOf(JsonNode node) => (node switch
    {
        JsonObject members => members.Select(member => member.Value),
        JsonArray items => items,
        _ => [],
    }).OfType<JsonNode>().SelectMany(part => PartsOf(part).Prepend(part));

    private void Damage(List<byte> bytes, int at)
    {
        // Keeps the range inside the list: at index 95 of 100 bytes the length is 1 to 5.
        int length = Random.Next(1, Math.Min(bytes.Count - at, 80) + 1);
        switch (Random.Next(12))
        {
            case 0: bytes.RemoveRange(at, bytes.Count - at); break;
            case 1: bytes.RemoveRange(at, length); break;
            case 2: bytes.InsertRange(Random.Next(bytes.Count), bytes.GetRange(at, length)); break;
            case < 5: bytes[at] ^= (byte)(1 << Random.Next(8)); break;
            case < 8: bytes[at] = (byte)Random.Next(256); break;
            default:
                // Overwrites without growing the list, so a four-byte value at index 98 of 100
                // writes only its first two bytes.
                foreach (var (offset, value) in AnyOf(OddNumbers).Take(bytes.Count - at).Index())
                    bytes[at + offset] = value;
                break;
        }
    }

    private void DamageMember(JsonObject message)
    {
        if (PartsOf(message).ToList() is not { Count: > 0 } parts)
            return;
        var part = AnyOf(parts);
        // The clone is needed because a node that already has a parent cannot be attached again.
        // Case 1 turns a value into its text, so 5 becomes "5". Case 3 moves an integer by at most
        // 3, and for any other part it falls through to the odd values.
        JsonNode? replacement = Random.Next(8) switch
        {
            0 => AnyOf(parts).DeepClone(),
            1 => part.ToJsonString(),
            2 => Random.Next(-2, 200),
            3 when long.TryParse(part.ToJsonString(), out long number) => number + Random.Next(-3, 4),
            _ => JsonNode.Parse(AnyOf(OddValues)),
        };
        // Array items are only replaced, while a member of an object is removed one time in eight.
        if (part.Parent is JsonArray items)
            items[part.GetElementIndex()] = replacement;
        else if (Random.Next(8) == 0)
            part.Parent!.AsObject().Remove(part.GetPropertyName());
        else
            part.Parent![part.GetPropertyName()] = replacement;
    }
}
