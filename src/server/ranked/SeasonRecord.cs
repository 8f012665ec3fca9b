using System.Text.Json.Serialization;

namespace Velmoro.Server;

/// <summary>A player's score in the last season they played, which turns over when they claim its reward.</summary>
public sealed class SeasonRecord : IRanked
{
    public const int LowestScore = 1;

    /// <summary>The season of the player's first match since the last claim; null while there has been none.</summary>
    public int? PlayedIn { get; set; }

    public int Score { get; set; } = LowestScore;

    [JsonIgnore]
    public (int Season, int Score)? Standing => PlayedIn is { } season ? (season, Score) : null;

    /// <summary>The heroes of the last claim, for a client that missed its reply and asks again.</summary>
    public List<int> LastHeroes { get; set; } = [];
}
