/*
 * Checks how accounts are stored and locked: what an order leaves behind, who waits for whom, how
 * ranks are counted, and what happens to an older database or on a full disk. The concurrency
 * tests share a pattern: a holder blocks inside a use of an account, or at the database's writer,
 * signals that it has entered, and stays until released, while other requests are timed against
 * Patience. The release sits in a finally block so that a failed check cannot leave the holder
 * blocked. Accounts.WhenLeased is the way in to the SQLite connections, and a test that sets it
 * clears it again afterwards.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Velmoro.Server;

namespace Velmoro.Tests;

/// <summary>What one account may store, and that no account, nor the number of them, slows another's requests.</summary>
public sealed class ServerStorageTests : IDisposable
{
    /// <summary>Far longer than any use of an account takes.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly ServerFixture _server = new();

    /// <summary>
    /// Looked up at each use rather than kept, so that it follows whichever server the fixture has
    /// after a restart.
    /// </summary>
    private AccountStore Accounts => _server.Server.Get<AccountStore>();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void OrdersDoNotSwellTheAccountAndAnOverlongIdIsRefused()
    {
        int userId = _server.NewUser();
        Assert.Equal(180, Order(userId, "first"));
        // Measured after the first order, so that whatever the account's first order stores is
        // already in the baseline.
        long recordAfterOne = RecordBytes(userId);
        // Forty different ids, each padded to the longest length allowed, would show clearly in
        // the record if it kept them. Each order adds 60 diamonds, while the first gave 180.
        for (int order = 1; order <= 40; order++)
            Assert.Equal(180 + order * 60, Order(userId, $"{order}".PadLeft(Purchases.LongestOrderId, 'x')));
        Assert.Equal(recordAfterOne, RecordBytes(userId));

        var refused = Post(userId, new string('x', Purchases.LongestOrderId + 1));
        Assert.Equal((400, "an order id has at most 64 characters"), ((int)refused["code"]!, (string)refused["message"]!));
        // Repeating the very first id after forty others must return the balance unchanged, 180 +
        // 2,400 = 2,580, so old ids are still recognised although the account's record did not
        // grow.
        Assert.Equal(180 + 40 * 60, Order(userId, "first"));
    }

    [Fact]
    public async Task AnAccountInUseHoldsUpItsOwnRequestsButNoOtherAccounts()
    {
        var (held, other) = (_server.NewUser(), _server.NewUser(coins: 5));
        using var entered = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var holder = Task.Run(() => Accounts.Use(held, account =>
        {
            account.Credit(Currency.Coins, 1);
            entered.Set();
            release.Wait();
        }));
        // A thread rather than a task, because its ThreadState shows whether it is blocked.
        var sameAccount = new Thread(() => Accounts.Use(held, account => account.Credit(Currency.Coins, 1)));
        try
        {
            // The other account is asked only once the held one is certainly in use; otherwise the
            // sync could pass without meeting the hold.
            entered.Wait();
            var syncing = Task.Run(() => _server.Data(TaskCode.Sync, new { userId = other, currentSkinId = 1 }));
            var waited = await Task.WhenAny(syncing, Task.Delay(Patience));
            Assert.True(waited == syncing, "A request for one account waited for another's.");

            // Were it not to wait for its turn, it would save a balance that the held use then overwrites.
            sameAccount.Start();
            // Ends when the thread is either blocked or finished. A second use that did not wait
            // would finish here, and the balance check at the end would then expose the lost
            // credit.
            Assert.True(
                SpinWait.SpinUntil(() => (sameAccount.ThreadState & (ThreadState.WaitSleepJoin | ThreadState.Stopped)) != 0, Patience),
                "The second use neither waited nor ended.");
        }
        finally
        {
            release.Set();
            await holder;
        }
        sameAccount.Join();
        // Both uses add one coin, so 2 means that neither overwrote the other; a lost update would
        // leave 1.
        Assert.Equal(2, _server.Balances(held).Coins);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task OrdersQueuedForABusyAccountOrForTheWriterHoldNoThreadThatTheCheapestRequestNeeds(bool forTheWriter)
    {
        // Well past the threads that the pool keeps ready, one for each core, which it adds to only slowly.
        int queued = Math.Max(64, 4 * Environment.ProcessorCount);
        int held = _server.NewUser();
        // Separate accounts meet only at the writer, whereas one account repeated makes the orders
        // queue for that account's turn.
        int[] buyers = forTheWriter
            ? [.. Enumerable.Range(0, queued).Select(_ => _server.NewUser())]
            : [.. Enumerable.Repeat(held, queued)];
        using var entered = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        // LongRunning gives the holder a thread of its own, so that the hold itself takes none
        // from the pool being tested.
        var holder = Task.Factory.StartNew(() => Hold(held, forTheWriter, entered, release), TaskCreationOptions.LongRunning);
        // The timeout has to outlast the hold: one second of delay and at most ten for the cheap
        // request, out of twenty.
        using var http = new HttpClient { BaseAddress = _server.Server.Url, Timeout = Patience };
        List<Task<string>> orders = [];
        try
        {
            Assert.True(entered.Wait(Patience), "Nothing was held.");
            orders.AddRange(buyers.Select((buyer, order) =>
                PostAsync(http, OrderPath(buyer, $"queued {order}"), _server.DeviceOf(buyer))));
            // Gives the orders time to reach the server and queue up before the cheap request is
            // sent.
            await Task.Delay(TimeSpan.FromSeconds(1));

            var asked = PostAsync(http, "/velmoro/operation?content=%7B%7D&key=14");
            Assert.True(await Task.WhenAny(asked, Task.Delay(Patience / 2)) == asked, "The server time waited for a thread.");
        }
        finally
        {
            release.Set();
            await holder;
        }
        // Being held up must only delay the orders, so after the release every one of them has to
        // succeed.
        Assert.All(await Task.WhenAll(orders), reply => Assert.Equal(0, (int)JsonNode.Parse(reply)!["code"]!));
        // Each order pays 60, and each buyer gets 120 more once. A buyer with one order ends at
        // 180, and a single buyer with 64 orders at 3,960.
        foreach (var (buyer, count) in buyers.CountBy(buyer => buyer))
            Assert.Equal(count * 60 + 120, _server.Balances(buyer).Diamonds);
    }

    [Fact]
    public async Task AQueueThatEveryoneSharesWaitsForNoAccountNorForTheWriter()
    {
        // Users, room and group are all made before the hold, because registering an account is
        // itself a write and would wait for the writer.
        int held = _server.NewUser();
        int royale = RoyaleRoomOf(held);
        int captain = _server.NewUser();
        string groupId = (string)_server.Data(TaskCode.GroupState, new { userId = captain, roomType = 1, skinId = 1, groupId = "" })["groupId"]!;
        _server.Data(TaskCode.GroupOperation, new { userId = _server.NewUser(), groupId, opType = 1, skinId = 1 });
        int other = _server.NewUser();
        using var entered = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var holder = Task.Factory.StartNew(() => Hold(held, theWriter: true, entered, release), TaskCreationOptions.LongRunning);
        List<Task<JsonNode>> waiting = [];
        try
        {
            Assert.True(entered.Wait(Patience), "Nothing was held.");
            // Each of these waits for the held account or for the writer, and may do so under its queue's lock.
            waiting.Add(Task.Run(() => _server.Ask(TaskCode.RoyaleReward, new { userId = held, roomId = royale, rank = 1 })));
            waiting.Add(Task.Run(() => _server.Ask(TaskCode.RankedCreate, new { userId = held, skinId = 1 })));
            waiting.Add(Task.Run(() => _server.Ask(TaskCode.GroupStart, new { userId = captain, groupId, skinId = 1 })));
            // Waits until the three requests are stuck, or for one second at most. Should they all
            // finish early, the test goes on without delay.
            await Task.WhenAny(Task.WhenAll(waiting), Task.Delay(TimeSpan.FromSeconds(1)));

            // Asked by an account that nobody holds, one request for each queue, in the same order
            // as the names below with which they are zipped.
            object[] asked =
            [
                Task.Run(() => _server.Data(TaskCode.RoyaleQueue, new { userId = other, pairType = 9, skinId = 1 })),
                Task.Run(() => _server.Data(TaskCode.RankedCreate, new { userId = other, skinId = 1 })),
                Task.Run(() => _server.Data(TaskCode.GroupState, new { userId = other, roomType = 1, skinId = 1, groupId = "" })),
            ];
            string[] queues = ["royale", "ranked", "groups"];
            foreach (var (queue, answer) in queues.Zip(asked.Cast<Task<JsonNode>>()))
                Assert.True(await Task.WhenAny(answer, Task.Delay(Patience / 2)) == answer, $"The {queue} waited for another account.");
        }
        finally
        {
            release.Set();
            await holder;
        }
        // The three held-up requests must also succeed once the writer is free, and not merely
        // have been abandoned.
        Assert.All(await Task.WhenAll(waiting), reply => Assert.Equal(0, (int)reply["code"]!));
    }

    [Fact]
    public async Task WritersOfManyAccountsAtOnceTakeTurnsAndNoneSleepsInTheDatabase()
    {
        const int Writers = 16, Writes = 20;
        // A transaction that SQLite refuses, since another holds the writer, is begun again after the driver has slept.
        int begun = 0, ended = 0;
        // Runs for the connections that the store leases. SQLite keeps one trace, one commit hook
        // and one rollback hook per connection, so setting them again on a later lease replaces
        // them and nothing is counted twice.
        Accounts.WhenLeased = connection =>
        {
            SQLitePCL.raw.sqlite3_trace(connection.Handle, (_, sql) =>
            {
                if (sql.StartsWith("BEGIN", StringComparison.Ordinal))
                    Interlocked.Increment(ref begun);
            }, null);
            // Returning 0 lets the commit go ahead; any other value would turn it into a rollback.
            SQLitePCL.raw.sqlite3_commit_hook(connection.Handle, _ =>
            {
                Interlocked.Increment(ref ended);
                return 0;
            }, null);
            SQLitePCL.raw.sqlite3_rollback_hook(connection.Handle, _ => Interlocked.Increment(ref ended), null);
        };
        using var start = new Barrier(Writers);
        // The sequence is lazy, so the tasks start when WhenAll enumerates it, and it must be
        // enumerated only once. Each writer needs its own thread, since the barrier lets none pass
        // until all 16 have arrived.
        var writers = Enumerable.Range(0, Writers).Select(writer => Task.Factory.StartNew(() =>
        {
            start.SignalAndWait();
            int userId = Accounts.RegisterAsync($"writer {writer}").GetAwaiter().GetResult();
            for (int write = 0; write < Writes; write++)
                Accounts.Use(userId, account => account.Nickname = $"{writer}-{write}");
        }, TaskCreationOptions.LongRunning));

        await Task.WhenAll(writers);
        Accounts.WhenLeased = null;

        // Each writer registers once and then writes 20 times, which makes 16 * 21 = 336
        // transactions.
        Assert.Equal(Writers * (1 + Writes), ended);
        // A refused BEGIN that is tried again raises the first count without a commit or rollback
        // to match, so equality shows that no writer had to retry.
        Assert.Equal(ended, begun);
    }

    [Fact]
    public void RanksCountOnlyHigherScoresOfTheSameSeasonAndFollowEveryChange()
    {
        int season = _server.Server.Get<RankedSeason>().Current;
        int[] players = [.. Enumerable.Range(0, 5).Select(_ => _server.NewUser())];
        (int? Season, int Score)[] records = [(season, 50), (season, 30), (season, 30), (season, 10), (season - 1, 90)];
        foreach (var (player, (playedIn, score)) in players.Zip(records))
            SetRecord(player, playedIn, score);
        int newcomer = _server.NewUser();
        Assert.Equal(["1", "2", "2", "4", "1", "5"], players.Append(newcomer).Select(RankOf));

        // Falling from 50 to 20 puts this player behind both scores of 30, at rank 3, and lifts
        // those two to 1. The 90 with no season at all still counts against nobody.
        SetRecord(players[0], season, 20);
        SetRecord(players[4], null, 90);
        Assert.Equal(["3", "1", "1", "4", "1", "5"], players.Append(newcomer).Select(RankOf));
    }

    [Fact]
    public void ASyncReadsAsMuchAmongThousandsOfAccountsAsAmongHundreds()
    {
        int season = _server.Server.Get<RankedSeason>().Current;
        int player = _server.NewUser();
        // The lowest score of all, so that every player added ranks above this one: the case in
        // which counting them one by one would cost the most.
        SetRecord(player, season, 1);
        AddPlayers(200, season);
        long fewer = StepsOfASync(player);
        AddPlayers(2_000, season);
        long more = StepsOfASync(player);
        // Eleven times as many accounts may cost at most a tenth more database steps, which a walk
        // over the higher scores could not meet.
        Assert.True(more <= fewer * 1.1, $"A sync took {fewer} steps among 200 accounts and {more} among 2,200.");
        Assert.Equal("2201", RankOf(player));
    }

    [Fact]
    public void AccountsOfTheEarlierFormKeepTheirOrdersAndRanks()
    {
        int season = _server.Server.Get<RankedSeason>().Current;
        _server.Restart(folder =>
        {
            // The pattern also takes the -wal and -shm files, which must not be left beside a
            // database they do not belong to.
            foreach (string file in Directory.GetFiles(folder, "accounts.db*"))
                File.Delete(file);
            // Without pooling, disposing the connection really closes the file before the server
            // opens it.
            using var database = new SqliteConnection($"Data Source={Path.Combine(folder, "accounts.db")};Pooling=false");
            database.Open();
            using var command = database.CreateCommand();
            // With two dollar signs only doubled braces interpolate, so the braces of the JSON
            // stay as they are.
            command.CommandText = $$"""
                CREATE TABLE accounts (id INTEGER PRIMARY KEY, device TEXT NOT NULL UNIQUE, nickname TEXT NOT NULL DEFAULT '',
                    coins INTEGER CHECK (coins >= 0), diamonds INTEGER CHECK (diamonds >= 0));
                CREATE TABLE topics (account INTEGER NOT NULL REFERENCES accounts, name TEXT NOT NULL, json TEXT NOT NULL,
                    PRIMARY KEY (account, name));
                INSERT INTO accounts VALUES
                    (100001, 'a', 'Ash', 0, 7), (100002, 'b', 'Birch', 0, 0), (100003, 'c', 'Cedar', 0, 0);
                INSERT INTO topics VALUES
                    (100001, 'CompletedOrders', '{"Ids":["paid","also paid"]}'),
                    (100001, 'SeasonRecord', '{"PlayedIn":{{season}},"Score":40,"LastHeroes":[]}'),
                    (100002, 'SeasonRecord', '{"PlayedIn":{{season}},"Score":40,"LastHeroes":[]}'),
                    (100003, 'SeasonRecord', '{"PlayedIn":null,"Score":60,"LastHeroes":[]}');
                """;
            command.ExecuteNonQuery();
        });

        // The id comes from the old CompletedOrders list, so the balance must stay at 7.
        Assert.Equal(7, Order(100001, "also paid", device: "a"));
        int[] returning = [.. new[] { "a", "b", "c" }.Select(device => (int)_server.Data(TaskCode.Register, new { hardid = device }))];
        Assert.Equal([100001, 100002, 100003], returning);
        // The two scores of 40 tie for first, and the 60 without a season does not count against
        // them.
        Assert.Equal(["1", "1", "1"], returning.Select(RankOf));
        // The old lists must be gone from the topics, although the order above was still
        // recognised from what they held.
        Assert.Equal(0, Topics("WHERE name = 'CompletedOrders'"));
        Assert.Equal(7 + 60 + 120, Order(100001, "new"));
    }

    [Fact]
    public void AFullDiskRefusesChangesInOneLineAndServesAgainOnceThereIsRoom()
    {
        int userId = _server.NewUser();
        FillTheDisk(userId);
        // Filling the disk comes first, so this order is the one that meets the lack of room.
        var refused = Post(userId, "one too many");
        Assert.Equal((507, "the server's disk is full"), ((int)refused["code"]!, (string)refused["message"]!));
        Assert.All(_server.Notices, notice => Assert.DoesNotContain('\n', notice));
        // Needed beside the check above, which would pass on an empty list.
        Assert.NotEmpty(_server.Notices);
        // A sync must still be answered while changes are refused.
        Assert.Equal("1", RankOf(userId));

        // Connections leased from here on run without a callback.
        Accounts.WhenLeased = null;
        _server.Restart();
        Assert.NotEqual(0, Order(userId, "one too many"));
    }

    /// <summary>
    /// Polls up to six times with two seconds between, ten in all, until the state is 3. The sixth
    /// reply is taken whatever its state, so a reply without a room fails here instead of looping
    /// on.
    /// </summary>
    private int RoyaleRoomOf(int userId)
    {
        for (int polls = 0; ; polls++, _server.Time.Advance(TimeSpan.FromSeconds(2)))
        {
            var queue = _server.Data(TaskCode.RoyaleQueue, new { userId, pairType = 9, skinId = 1 });
            if ((int)queue["state"]! == 3 || polls == 5)
                return (int)queue["room"]!["roomId"]!;
        }
    }

    private void FillTheDisk(int userId) => FullDisk.Fill(Accounts, _server.Server.Get<Purchases>(), userId);

    /// <summary>Holds an account's turn, or else the database's writer in the middle of a use, until released.</summary>
    private void Hold(int userId, bool theWriter, ManualResetEventSlim entered, ManualResetEventSlim release)
    {
        if (!theWriter)
        {
            Accounts.Use(userId, _ =>
            {
                entered.Set();
                release.Wait();
            });
            return;
        }
        // The writer's connection is leased once its turn has come, after the use's own has been.
        bool armed = false;
        int holder = Environment.CurrentManagedThreadId;
        // Other threads lease connections meanwhile, so the thread id keeps them from being
        // stopped here in the holder's place.
        Accounts.WhenLeased = _ =>
        {
            if (!armed || Environment.CurrentManagedThreadId != holder)
                return;
            armed = false;
            entered.Set();
            release.Wait();
        };
        Accounts.Use(userId, account =>
        {
            // Gives the use something to save, which is what makes it go on to the writer.
            account.Nickname = "Holder";
            armed = true;
        });
        Accounts.WhenLeased = null;
    }

    private static string OrderPath(int userId, string orderId) =>
        $"/store/orders?content={Uri.EscapeDataString(WireJson.Write(new { userId, orderId, productId = "diamonds_1" }))}";

    /// <summary>
    /// Returns the body whatever the HTTP status, so that callers can read the code of a refusal
    /// from the JSON.
    /// </summary>
    private static async Task<string> PostAsync(HttpClient http, string pathAndQuery, string? device = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, pathAndQuery);
        if (device is not null)
            request.Headers.Add(DeviceCheck.Header, device);
        using var reply = await http.SendAsync(request);
        return await reply.Content.ReadAsStringAsync();
    }

    /// <param name="device">For an account that this fixture did not register.</param>
    private JsonNode Post(int userId, string orderId, string? device = null) =>
        JsonNode.Parse(_server.Post(OrderPath(userId, orderId), device ?? _server.KnownDeviceOf(userId)))!;

    private int Order(int userId, string orderId, string? device = null) =>
        (int)Post(userId, orderId, device)["data"]!["diamond"]!;

    private string RankOf(int userId) => (string)_server.Data(TaskCode.Sync, new { userId })["qualifyingScoreRank"]!;

    /// <summary>
    /// A null playedIn stands for a record that belongs to no season.
    /// </summary>
    private void SetRecord(int userId, int? playedIn, int score) => Accounts.Use(userId, account =>
    {
        var record = account.Topic<SeasonRecord>();
        (record.PlayedIn, record.Score) = (playedIn, score);
    });

    /// <summary>Players who have all played this season, spread over a few scores above the lowest.</summary>
    private void AddPlayers(int count, int season)
    {
        for (int player = 0; player < count; player++)
        {
            int userId = Accounts.RegisterAsync(Guid.NewGuid().ToString()).GetAwaiter().GetResult();
            // Scores run from 2 to 51, then start over. The first 200 players already fill all 50,
            // so a later batch adds players but no new scores.
            SetRecord(userId, season, 2 + player % 50);
        }
    }

    /// <summary>
    /// Has SQLite call back after every single virtual machine instruction and counts the calls
    /// during one sync. Returning 0 lets the statement continue. The handler stays on its
    /// connection after WhenLeased is cleared, so the flag stops it from counting.
    /// </summary>
    private long StepsOfASync(int userId)
    {
        long steps = 0;
        bool counting = true;
        Accounts.WhenLeased = connection => SQLitePCL.raw.sqlite3_progress_handler(connection.Handle, 1, _ =>
        {
            steps += counting ? 1 : 0;
            return 0;
        }, null);
        RankOf(userId);
        counting = false;
        Accounts.WhenLeased = null;
        return steps;
    }

    /// <summary>
    /// The sum over no rows is NULL, which coalesce turns into 0 so that the cast to long holds.
    /// SQLite's length counts characters for text.
    /// </summary>
    private long RecordBytes(int userId) => Topics($"WHERE account = {userId}", "coalesce(sum(length(json)), 0)");

    /// <summary>
    /// Reads the database file over a connection of its own, and so sees only what has been
    /// committed. The expression must give a single integer.
    /// </summary>
    private long Topics(string where, string what = "count(*)")
    {
        using var database = new SqliteConnection($"Data Source={Path.Combine(_server.DataFolder, "accounts.db")};Pooling=false");
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = $"SELECT {what} FROM topics {where}";
        return (long)command.ExecuteScalar()!;
    }
}
