using Velmoro.Client;
using Velmoro.Server;
using Xunit.Abstractions;

namespace Velmoro.Tests;

/// <summary>An hour of random play. VELMORO_SEEDS=100-140 plays those seeds in place of the usual ones.</summary>
public sealed class RandomPlayerTests(ITestOutputHelper output)
{
    private const float SecondsPerSeed = 600, SecondsPerRound = 30;

    // Room for the managers that are made on first use, the last match's ranking, and rooms that still wait for the player.
    private const int SpareObjects = 90, SpareTimers = 4, SpareBytes = 300_000;

    /// <summary>Or most of the hour would pass in matches that cannot be left.</summary>
    private const string ShortMatches = """
        timedSeconds: 30
        sidesSeconds: 30
        rankedSeconds: 30
        gas: [{wait: 20, close: 10, radius: 30}, {wait: 5, close: 10, radius: 0}]
        """;

    private static readonly (string, string)[] ShortQueues =
        [("royale", "gatherSeconds: 2"), ("teams", "{groupMateAfter: 1, seekMates: 1, seekRivals: 1}"), RankedMatch.ShortWait];

    private static readonly TimeSpan[] Absences =
        [TimeSpan.Zero, TimeSpan.FromSeconds(20), TimeSpan.FromDays(1), TimeSpan.FromDays(40)];

    public static TheoryData<int> Seeds
    {
        get
        {
            int[] range = [.. (Environment.GetEnvironmentVariable("VELMORO_SEEDS") ?? "1-6").Split('-').Select(int.Parse)];
            return [.. Enumerable.Range(range[0], range[^1] - range[0] + 1)];
        }
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_play_logs_no_error_leads_home_leaks_nothing_and_keeps_the_balances(int seed)
    {
        var random = PlaySeed(seed, SecondsPerSeed);
        output.WriteLine($"Seen: {string.Join(' ', random.Seen)}");
    }

    /// <summary>Or a seed that fails in CI could pass when it is played again alone.</summary>
    [Fact]
    public void A_seed_plays_the_same_game_again_in_the_same_process()
    {
        const int Seed = 3;
        const float Seconds = 300;
        Assert.Equal(PlaySeed(Seed, Seconds).Trace, PlaySeed(Seed, Seconds).Trace);
    }

    private RandomPlayer PlaySeed(int seed, float seconds)
    {
        var (started, silencer) = Start(seed);
        using var player = started;
        var random = new RandomPlayer(player, seed, silencer);
        try
        {
            Play(player, random, seconds, restarts: seed % 2 == 1 ? new Random(seed) : null);
        }
        catch
        {
            output.WriteLine(random.Story);
            throw;
        }
        return random;
    }

    /// <summary>Seeds differ in language, wealth and open arenas, and in whether the host interrupts or the player is new.</summary>
    private static (ScriptedPlayer, Silencer) Start(int seed)
    {
        var languages = Enum.GetValues<SystemLanguage>();
        bool isNew = seed % 6 == 0;
        var player = new ScriptedPlayer(
            setup => setup with { Seed = seed, Language = languages[seed % languages.Length], Interrupts = seed % 4 == 1 },
            beforeBoot: () =>
            {
                NativeDataManager.Instance.setNewMoneySystem(1);
                NativeDataManager.Instance.saveCoinNum(seed % 3 * 4000);
                NativeDataManager.Instance.saveDiamondNum(seed % 3 * 150);
            },
            serverSettings: [("rooms", ShortMatches), .. ShortQueues, TestServer.Running(Enum.GetValues<LiveEvent>())]);
        var silencer = new Silencer(player.Server);
        player.Server.Add(silencer);
        if (isNew)
            new Lesson(player).PlayThrough();
        else
            player.BootReadyToPlay();
        if (seed % 3 == 2)
            Array.ForEach([EArenaType.eHeigh, EArenaType.eHot, EArenaType.eDark], UserDataManager.Instance.setArenaUnlock);
        return (player, silencer);
    }

    private static void Play(ScriptedPlayer player, RandomPlayer random, float seconds, Random? restarts)
    {
        (SceneCensus Census, Footprint Memory)? first = null;
        while (random.SecondsPlayed < seconds)
        {
            random.Roam(SecondsPerRound);
            if (restarts?.Next(3) == 0)
            {
                random.Restart(after: Absences[restarts.Next(Absences.Length)]);
                continue;
            }
            random.GoHome();
            var now = Measure(player);
            CheckGrowth(first ??= now, now);
            CheckBalances(player, mayLag: random.Seen.Contains($"{UIType.UI_QualifyingSelect}"));
        }
    }

    /// <param name="mayLag">The server pays for a ranked match by itself, also while its player is away.</param>
    private static void CheckBalances(ScriptedPlayer player, bool mayLag)
    {
        var device = UserDataManager.Instance;

        // Before the sync too, which would hide a gain or a price that has reached only one side.
        if (!mayLag)
            Compare();
        device.checkAccountSync();
        player.WaitForSync();
        player.Wait(1);
        Compare();

        void Compare() => Assert.Equal(
            player.Server.Get<AccountStore>().Use(device.UserId, account => (account.Coins, account.Diamonds)),
            (device.CoinNum, device.DiamondNum));
    }

    private static (SceneCensus, Footprint) Measure(ScriptedPlayer player)
    {
        // The last match's map stays behind the home panel, and maps differ in size.
        MapRandomer.Instance.loadScene(1);
        player.Step(2);
        return (Scene.TakeCensus(), new Footprint(player.App, player.Server.Get<Lazy<Feature[]>>().Value));
    }

    private static void CheckGrowth((SceneCensus Census, Footprint Memory) first, (SceneCensus Census, Footprint Memory) now)
    {
        var (was, has) = (first.Census, now.Census);
        bool isSteady = has.Objects <= was.Objects + SpareObjects
            && has.Components <= was.Components + 2 * SpareObjects
            && has.Routines + has.DelayedCalls <= was.Routines + was.DelayedCalls + SpareTimers
            && now.Memory.Bytes <= first.Memory.Bytes + SpareBytes;
        var largest = Scene.Roots.SelectMany(root => root.Children).OrderByDescending(part => part.Descendants().Count()).Take(8);
        Assert.True(isSteady, $"""
            {was} has become {has}.
            The largest parts of the scene: {string.Join(", ", largest)}.
            Memory has grown in {now.Memory.GrowthSince(first.Memory)}.
            """);
    }
}
