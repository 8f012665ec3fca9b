using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Velmoro.Server;

namespace Velmoro.Tests;

/// <summary>What happens on each journey when nothing goes wrong, and so where something can.</summary>
public static partial class Survey
{
    /// <summary>Chooses the mangled members and which reply meets which variant. Set VELMORO_MISHAP_SEED for others.</summary>
    public static readonly int Seed = int.Parse(Environment.GetEnvironmentVariable("VELMORO_MISHAP_SEED") ?? "1");

    private static readonly string? Wanted = Environment.GetEnvironmentVariable("VELMORO_MISHAPS");

    private static readonly Lazy<Finding[]> Findings = new(() => [.. Journeys.All.AsParallel().AsOrdered().Select(Walk)]);

    /// <summary>Requests that the game makes in passing, with the same handler wherever it is.</summary>
    private static readonly TaskCode[] Routine =
    [
        TaskCode.Marquee, TaskCode.UpdateBoard, TaskCode.Config, TaskCode.VideosLeft,
        TaskCode.Notices, TaskCode.Presence, TaskCode.Messages, TaskCode.ServerTime,
    ];

    /// <summary>Each kind of reply once for each stage that it leads to, on the first journey that has such a stage.</summary>
    public static IEnumerable<(Journey Journey, Exchange Exchange)> Replies => Findings.Value
        .SelectMany(finding => finding.Exchanges.Select(each => (finding.Journey, each.Stage, each.Exchange)))
        .DistinctBy(each => (Routine.Any(code => each.Exchange.Is(code)) ? "" : each.Stage, KindOf(each.Exchange)))
        .Select(each => (each.Journey, each.Exchange));

    public static IEnumerable<(Journey Journey, string Stage, bool HasSocket)> Stages =>
        Findings.Value.SelectMany(finding => finding.Stages.Select(stage => (finding.Journey, stage.Name, stage.HasSocket)));

    [GeneratedRegex("""\w*(?:[sS]tate|[sS]tatus)":\d+|\w+(?=":)""")]
    private static partial Regex Shape { get; }

    /// <summary>Gives each subject one of the variants in turn; with VELMORO_MISHAPS set, all of them.</summary>
    public static IEnumerable<T> Pair<TSubject, TVariant, T>(
        IEnumerable<TSubject> subjects, TVariant[] variants, Func<TSubject, TVariant, T> pair) =>
        subjects.SelectMany((_, turn) => Wanted is null ? [variants[(turn + Seed) % variants.Length]] : variants, pair);

    /// <summary>Runs cases side by side, and fails with all of those that fail.</summary>
    public static void ForEach<T>(IEnumerable<T> cases, Func<T, string> describe, Action<T> run)
    {
        var failures = new ConcurrentQueue<string>();
        Parallel.ForEach(cases, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, each =>
        {
            try
            {
                if (Regex.IsMatch(describe(each), Wanted ?? ""))
                    run(each);
            }
            catch (Exception failure)
            {
                failures.Enqueue($"{describe(each)}: {failure}");
            }
        });
        Assert.True(failures.IsEmpty, string.Join("\n\n", failures.Order()));
    }

    /// <summary>The replies of one task differ in kind when their members or states do, as those of a queue.</summary>
    private static string KindOf(Exchange exchange) =>
        $"{exchange.Task} {string.Join(' ', Shape.Matches(exchange.Reply).Select(member => member.Value).Distinct())}";

    private static Finding Walk(Journey journey)
    {
        using var trip = new Trip(journey);
        var finding = new Finding(journey, [], []);
        try
        {
            trip.Walk(stage =>
            {
                while (trip.Wire.Exchanges.TryDequeue(out var exchange))
                    finding.Exchanges.Add((stage, exchange));
                finding.Stages.Add((stage, Wire.OpenSocket is not null));
            });
        }
        catch (Exception failure)
        {
            throw new FaultException($"{journey.Name} fails on a sound wire.", failure);
        }
        return finding;
    }

    private sealed record Finding(
        Journey Journey, List<(string Stage, Exchange Exchange)> Exchanges, List<(string Name, bool HasSocket)> Stages);
}
