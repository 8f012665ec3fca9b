namespace Velmoro.Bench;

/// <summary>How long a newcomer lives in a first match, offline in the rookie arena and in the online rooms.</summary>
public static class NewcomerBench
{
    private static readonly int Seeds = Measure.Sized(10, 1);
    private static readonly float StandingSeconds = Measure.Sized(30, 2);

    /// <summary>The longest life that is timed: the whole match.</summary>
    private static readonly float Longest = Measure.Sized(FirstMatch.Minutes * 60, 2);

    /// <summary>The figure is the median of the room that is hardest on a newcomer.</summary>
    [Bench("newcomer", order: 10)]
    public static void Newcomer()
    {
        var medians = FirstMatch.Rooms.Select(room =>
        {
            string name = room.ToString().ToLowerInvariant();
            var seeds = Enumerable.Range(1, Seeds).ToList();
            double[] lives = [.. seeds.Select(seed => Measure.Detail($"{name}_{seed}_s", FirstMatch.FirstDeath(room, seed, seconds: Longest)))];
            Measure.Detail($"{name}_survivals", lives.Count(life => life >= Longest));
            Measure.Detail($"{name}_standing_30s", seeds.Count(seed => StandsThrough(room, seed)));
            return Measure.Detail($"{name}_median_s", Measure.Percentile(lives, 50));
        }).ToList();
        Measure.Report("newcomer_survival_s", medians.Min());
    }

    private static bool StandsThrough(FirstMatch.Room room, int seed) =>
        FirstMatch.FirstDeath(room, seed, standsStill: true, StandingSeconds) >= StandingSeconds;
}
