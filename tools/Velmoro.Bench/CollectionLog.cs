namespace Velmoro.Bench;

/// <summary>The collections that paused a run of frames: the longest pause, and how many of each generation there were.</summary>
public sealed class CollectionLog
{
    private static readonly int Generations = GC.MaxGeneration + 1;

    private readonly int[] _countsBefore = [.. Enumerable.Range(0, Generations).Select(GC.CollectionCount)];
    private readonly double[] _longestOfGeneration = new double[Generations];
    private int _youngCollections = GC.CollectionCount(0);

    public TimeSpan Longest { get; private set; }

    /// <summary>Called after each frame with the time that collections paused it. It allocates only after a collection.</summary>
    public void Note(TimeSpan paused)
    {
        // A background collection may pause a later frame than the one that counted it.
        if (paused > Longest)
            Longest = paused;

        // Every collection counts as one of the young generation too.
        if (GC.CollectionCount(0) == _youngCollections)
            return;
        _youngCollections = GC.CollectionCount(0);
        ref double longest = ref _longestOfGeneration[GC.GetGCMemoryInfo(GCKind.Any).Generation];
        longest = Math.Max(longest, paused.TotalMilliseconds);
    }

    public void Detail()
    {
        for (int generation = 0; generation < Generations; generation++)
        {
            Measure.Detail($"gen{generation}_collections", GC.CollectionCount(generation) - _countsBefore[generation]);
            Measure.Detail($"gen{generation}_pause_max_ms", _longestOfGeneration[generation]);
        }
        Measure.Detail("gen2_after_mb", GC.GetGCMemoryInfo(GCKind.Any).GenerationInfo[2].SizeAfterBytes / 1e6);
    }
}
