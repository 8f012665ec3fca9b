namespace Velmoro.Client;

/// <summary>A row of "CSV/beat": from this score on, the share of players beaten, written like "35%".</summary>
public sealed record BeatData(int score, string ratio)
{
    /// <summary>The ratio of the first row whose span, up to the next row's score, holds a score.</summary>
    public static string RatioFor(IReadOnlyList<BeatData> rows, int score) => rows
        .Where((row, i) => row.score <= score && (i + 1 == rows.Count || rows[i + 1].score >= score))
        .FirstOrDefault()?.ratio ?? "1%";
}
