namespace Velmoro.Bench;

/// <summary>
/// The collections that paused a run of frames: the longest pause, and for each generation how many there were and what
/// they kept. What a young collection keeps is copied, and its pause grows with that.
/// </summary>
public sealed class CollectionLog
{
    private static readonly int Generations = GC.MaxGeneration + 1;

    private readonly int[] _countsBefore = [.. Enumerable.Range(0, Generations).Select(GC.CollectionCount)];
    private readonly double[] _longestOfGeneration = new double[Generations];
    private readonly long[] _promotedByGeneration = new long[Generations];
    private int _youngCollections = GC.CollectionCount(0);
    private long _lastNoted = GC.GetGCMemoryInfo(GCKind.Any).Index;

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
        var last = GC.GetGCMemoryInfo(GCKind.Any);
        ref double longest = ref _longestOfGeneration[last.Generation];
        longest = Math.Max(longest, paused.TotalMilliseconds);

        // A background collection has only begun, and the last one finished is the one noted before.
        if (last.Index != _lastNoted)
            _promotedByGeneration[last.Generation] += last.PromotedBytes;
        _lastNoted = last.Index;
    }

    public void Detail()
    {
        for (int generation = 0; generation < Generations; generation++)
        {
            Measure.Detail($"gen{generation}_collections", GC.CollectionCount(generation) - _countsBefore[generation]);
            Measure.Detail($"gen{generation}_pause_max_ms", _longestOfGeneration[generation]);
            if (generation < GC.MaxGeneration)
                Measure.Detail($"gen{generation}_promoted_kb_mean", PromotedKilobytesMean(generation));
        }
        Measure.Detail("gen2_after_mb", GC.GetGCMemoryInfo(GCKind.Any).GenerationInfo[2].SizeAfterBytes / 1e6);
    }

    /// <summary>The mean over the young collections of that generation alone, of which a frame with two notes the later.</summary>
    private double PromotedKilobytesMean(int generation)
    {
        int collections = GC.CollectionCount(generation) - _countsBefore[generation];
        if (generation + 1 < Generations)
            collections -= GC.CollectionCount(generation + 1) - _countsBefore[generation + 1];
        return collections > 0 ? _promotedByGeneration[generation] / 1e3 / collections : 0;
    }
}
