using System.Text.Json;
using System.Text.Json.Nodes;
using Velmoro.Server;

namespace Velmoro.Tests;

/// <summary>One way in which a reply goes wrong.</summary>
/// <param name="Rewrite">From the server's reply to what arrives. Null cuts the connection.</param>
public sealed record Mishap(string Name, Func<string, string?> Rewrite)
{
    /// <summary>The kinds of mishap, each with its variants.</summary>
    public static readonly Dictionary<string, Mishap[]> Kinds = new()
    {
        ["dropped"] =
        [
            new("dropped on its way back", _ => null),
            new("dropped in silence", _ => null) { IsServed = false, Delay = TimeSpan.FromSeconds(16) },
        ],
        ["delayed"] =
        [
            new("delayed a little", reply => reply) { Delay = TimeSpan.FromSeconds(3) },
            new("delayed until the player has left", reply => reply) { Delay = TimeSpan.FromSeconds(8), EndsPatience = true },
        ],
        ["refused"] =
        [
            new("refused", _ => """{"code":-1,"key":0,"message":"no"}""") { IsServed = false },
            new("refused with a strange code", _ => """{"code":599,"data":null}""") { IsServed = false },
        ],
        ["emptied"] =
        [
            new("emptied of data", _ => """{"code":0}"""),
            new("emptied of members", _ => """{"code":0,"data":{}}"""),
            new("emptied altogether", _ => ""),
        ],
        ["mangled"] =
        [
            new("mangled to nulls", reply => Mangle(reply, _ => null)),
            new("mangled to other types", reply => Mangle(reply, node => node is JsonArray ? 7 : new JsonArray(7))),
            new("mangled to nonsense", reply => Mangle(reply, Nonsense)),
        ],
    };

    /// <summary>Whether the server acts on the request all the same.</summary>
    public bool IsServed { get; init; } = true;

    public TimeSpan Delay { get; init; }

    /// <summary>The player makes for home at once.</summary>
    public bool EndsPatience { get; init; }

    private static JsonNode? Nonsense(JsonNode node) => node.GetValueKind() switch
    {
        JsonValueKind.Number => Pick(node, -1, 0, 99_999, int.MaxValue),
        JsonValueKind.String => Pick(node, "", "{0", "-7", "[[]]"),
        JsonValueKind.Array => Pick(node, new JsonArray(), new JsonArray([null]), new JsonArray(new JsonObject())),
        _ => new JsonObject(),
    };

    private static JsonNode Pick(JsonNode node, params JsonNode[] choices) => choices[Hash(node) / 3 % choices.Length];

    private static int Hash(JsonNode node) =>
        node.GetPath().Aggregate(Survey.Seed, (hash, letter) => (hash * 31 + letter) % 1_000_003);

    /// <summary>Changes about a third of the data's members, at any depth, so that the rest still leads the game on.</summary>
    private static string Mangle(string reply, Func<JsonNode, JsonNode?> change)
    {
        var root = JsonNode.Parse(reply)!;
        var members = Descendants(root["data"]).ToList();
        var chosen = members.FindAll(node => Hash(node) % (node is JsonValue ? 3 : 9) == 0);
        foreach (var node in chosen.Count > 0 ? chosen : members.Take(1))
            node.ReplaceWith(change(node));
        return WireJson.Write(root);
    }

    /// <summary>Children come before their parents.</summary>
    private static IEnumerable<JsonNode> Descendants(JsonNode? node) => node switch
    {
        null => [],
        JsonObject members => [.. members.SelectMany(member => Descendants(member.Value)), node],
        JsonArray items => [.. items.SelectMany(Descendants), node],
        _ => [node],
    };
}
