using System.Text;
using System.Text.Json.Nodes;
using System.Web;
using Velmoro.Server;

namespace Velmoro.Tests;

public sealed class MutatedRequestTests
{
    private const int Servers = 4, RequestsPerServer = 25_000;

    /// <summary>Fresh players can claim again what can be claimed only once.</summary>
    private const int RequestsPerParty = 2_500;

    private const int RequestsPerSecond = 100;

    [Fact]
    public void The_server_answers_every_request_and_a_refused_one_changes_no_balance() => Parallel.For(0, Servers, Bombard);

    private static void Bombard(int seed)
    {
        using var server = new ServerFixture();
        var sound = new SoundRequests(server);
        var mutator = new Mutator(seed);
        var neverAccepted = sound.All.ToHashSet();

        for (int party = 0; party < RequestsPerServer / RequestsPerParty; party++)
        {
            int[] users = [server.NewUser(coins: 100_000, diamonds: 10_000), server.NewUser()];
            var balances = Array.ConvertAll(users, server.Balances);
            for (int sent = 1; sent <= RequestsPerParty; sent++)
            {
                var (kind, userId) = (mutator.AnyOf(sound.All), mutator.AnyOf(users));
                string content = Encoding.ASCII.GetString(HttpUtility.UrlEncodeToBytes(mutator.Damage(sound.ContentOf(kind, userId))));
                string request = $"{kind.Address}user={userId}&content={content}";
                var reply = JsonNode.Parse(server.Post(request))!;
                Assert.True((int)reply["code"]! != TaskRouter.ServerFault, $"A fault in {request}");

                var before = balances;
                balances = Array.ConvertAll(users, server.Balances);
                if (IsRefusal(reply))
                {
                    Assert.True(before.SequenceEqual(balances), $"A balance has changed by {request}");
                }
                else
                {
                    neverAccepted.Remove(kind);
                    sound.Remember(userId, reply);
                }
                if (sent % RequestsPerSecond == 0)
                    server.Time.Advance(TimeSpan.FromSeconds(1));
            }
            server.Time.Advance(TimeSpan.FromDays(1));
        }

        // Or the mutations of that request never get past its first check.
        Assert.Empty(neverAccepted);
    }

    private static bool IsRefusal(JsonNode reply) =>
        (int)reply["code"]! != 0 || (reply["data"] is JsonObject data && (int?)data["op_code"] < 0);
}
