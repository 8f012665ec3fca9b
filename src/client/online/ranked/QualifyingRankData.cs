namespace Velmoro.Client;

/// <summary>The grades of the ranked season.</summary>
public enum Segment { NONE, BRONZE, SILVER, GOLD, PLATINUM, DIAMOND, GRANDMASTER, LEGEND }

/// <summary>Where a season score stands.</summary>
/// <param name="section">From 1, counted from the bottom of the segment.</param>
/// <param name="index">The number that is shown: 1 is the top of the segment.</param>
public readonly record struct QualifyingRankData(Segment segment, int section, int scroe, int index);
