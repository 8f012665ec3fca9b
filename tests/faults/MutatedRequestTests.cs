/*
 * Floods several servers with damaged requests and checks that each reply is JSON and that a
 * refusal leaves the balances of both players as they were. Bombard runs once for each server, in
 * parallel, with its own Mutator, fixture and players; only the record of accepted kinds is
 * shared, and so it is concurrent. After the flood, each kind that was sent must have been
 * accepted at least once. The second test keeps the list of requests complete.
 */
using System.Collections.Concurrent;
using System.Text;
using System.Text.Json.Nodes;
using System.Web;
using Velmoro.Server;

namespace Velmoro.Tests;

public sealed class MutatedRequestTests
{
    /// <summary>100,000 in all. Each pair of players is new, and so can claim again what is paid only once.</summary>
    private const int Servers = 4, PairsPerServer = 10, SecondsPerPair = 10, MutatedPerSecond = 250;

    /// <summary>Small rooms and short queues, so that requests meet every stage of them.</summary>
    private static readonly (string, string)[] Settings =
    [
        ("rooms", MutatedFrameTests.SmallRooms + "\ntimedSeconds: 2\nsidesSeconds: 2\nrankedSeconds: 2"),
        ("teams", "{groupMateAfter: 1, seekMates: 0.3, seekRivals: 0.2, countDown: 0.2}"),
        ("royale", "gatherSeconds: 1"),
        ("ranked", "{matesSeconds: 1, rivalsSeconds: 0, countDownSeconds: 0}"),
        TestServer.Running(Enum.GetValues<LiveEvent>()),
    ];

    [Fact]
    public void The_server_answers_every_request_and_a_refused_one_changes_no_balance()
    {
        var everAccepted = new ConcurrentDictionary<SoundRequests.Kind, bool>();

        Parallel.For(0, Servers, seed => Bombard(new Mutator(seed), everAccepted));

        // The mutations of such a request never get past its first check.
        Assert.Empty(everAccepted.Where(kind => !kind.Value).Select(kind => kind.Key));
    }

    [Fact]
    public void Every_task_that_the_server_knows_is_among_them()
    {
        const int UnknownTask = 404;
        using var server = new ServerFixture();

        // A task that the server handles but SoundRequests lacks answers something other than 404
        // and fails here, so a new task needs a sound request too.
        Assert.All(
            Enum.GetValues<TaskCode>().Except(SoundRequests.Codes),
            code => Assert.Equal(UnknownTask, (int)server.Ask(code, "{}")["code"]!));
    }

    private static void Bombard(Mutator mutator, ConcurrentDictionary<SoundRequests.Kind, bool> everAccepted)
    {
        using var server = new ServerFixture(Settings);
        var sound = new SoundRequests(server);
        for (int pair = 0; pair < PairsPerServer; pair++)
        {
            int[] users = [server.NewUser(coins: 100_000, diamonds: 10_000), server.NewUser()];
            var balances = Array.ConvertAll(users, server.Balances);
            for (int second = 0; second < SecondsPerPair; second++)
            {
                // Only some kinds at a time, or no team would last until its match.
                var kinds = sound.All.Where(_ => mutator.Random.Next(3) == 0).ToList();
                for (int sent = 1; sent <= MutatedPerSecond; sent++)
                {
                    Send(mutator.AnyOf(kinds));
                    // Moves the server's clock by 1 s / 250 = 4 ms, so the rooms and queues
                    // progress with the requests and not with real time.
                    server.Time.Advance(TimeSpan.FromSeconds(1) / MutatedPerSecond);
                }
            }

            void Send(SoundRequests.Kind kind)
            {
                int userId = mutator.AnyOf(users);
                // The sender stands twice among the three choices, so it is its own informant two
                // times in three and the other player is once.
                var content = sound.ContentOf(kind, userId, informant: mutator.AnyOf([userId, .. users]));
                // Damaged bytes may not be valid UTF-8. Percent escapes carry them to the server
                // exactly, where decoding them to text first would replace them.
                string escaped = Encoding.ASCII.GetString(HttpUtility.UrlEncodeToBytes(mutator.Damage(content)));
                string request = $"{kind.Address}user={userId}&content={escaped}";

                var reply = JsonNode.Parse(server.Post(request, server.DeviceOf(userId)))!;

                // The baseline moves on after every request, so a change made by an accepted one
                // is not blamed on a later refusal.
                var before = balances;
                balances = Array.ConvertAll(users, server.Balances);
                bool isAccepted = !IsRefusal(reply);
                Assert.True(isAccepted || before.SequenceEqual(balances), $"A balance was changed by {request}");
                everAccepted.AddOrUpdate(kind, isAccepted, (_, wasAccepted) => wasAccepted || isAccepted);
                sound.Remember(userId, reply);
            }
        }
    }

    /// <summary>
    /// A reply can also refuse with code 0 and a negative op_code. Without an op_code the
    /// comparison with null is false, and the reply counts as accepted.
    /// </summary>
    private static bool IsRefusal(JsonNode reply) =>
        (int)reply["code"]! != 0 || (reply["data"] is JsonObject data && (int?)data["op_code"] < 0);
}
