namespace Velmoro.Client;

/// <summary>The state of the ranked season, and the arithmetic of its segments.</summary>
public sealed class QualifyingDataManager : Singleton<QualifyingDataManager>
{
    private const string SaveKey = "QUALIFYING_SAVE_DATA_KEY";

    /// <summary>Last season's reward waits to be claimed.</summary>
    public bool IsSeasonReward;

    /// <summary>The kills with which a side wins.</summary>
    public int WinKilledNumber;

    /// <summary>The seconds until the season opens.</summary>
    public long OpenTime;

    public int RoomId;

    /// <summary>When the player's team began to be matched, in milliseconds on the steady clock.</summary>
    public long StartMatchTime;

    /// <summary>The second that the count-down before a match shows; 0 when none runs.</summary>
    public int CountDownTime;

    public QualifyingClientStatus CurClientStatus;

    public string TeamId { get; set; } = "";

    /// <summary>For each segment, the lower bounds of its sections and then its own upper bound. Null before the sync.</summary>
    public List<List<int>>? StaticRankData { get; private set; }

    public List<QualifyingRewardInfo> StaticRewardInfo { get; } = [];

    /// <summary>Takes the segments' lower bounds. A text that holds no such table changes nothing.</summary>
    public void ParseQualifyingRankData(string? json)
    {
        if (Json.Read<List<List<int>>>(json) is not { } table || table.Exists(bounds => bounds is null or []))
            return;
        foreach (var (i, bounds) in table.Index())
            bounds.Add(i + 1 < table.Count ? table[i + 1][0] : int.MaxValue);
        StaticRankData = table;
    }

    public void ParseQualifyingRewardData(string? json) => StaticRewardInfo.AddRange(
        Json.ReadOrNew<List<QualifyingRewardCfg>>(json).SelectMany(tier => tier.rewards).Select(QualifyingRewardInfo.Of));

    /// <summary>Where segments overlap, the higher one counts.</summary>
    public QualifyingRankData GetSegment(int score)
    {
        foreach (var (i, bounds) in (StaticRankData ?? []).Index().Reverse())
        {
            for (int section = 1; section < bounds.Count; section++)
            {
                if (bounds[section - 1] <= score && score < bounds[section])
                    return new((Segment)(i + 1), section, score, bounds.Count - section);
            }
        }
        return new(Segment.NONE, 0, score, 0);
    }

    /// <summary>How far a score has come through its section; 0 in the open-ended top one.</summary>
    public float GetScoreRate(QualifyingRankData place)
    {
        if (place is { segment: Segment.NONE } or { segment: Segment.LEGEND, index: 1 })
            return 0;
        var bounds = StaticRankData![(int)place.segment - 1];
        var (from, to) = (bounds[place.section - 1], bounds[place.section]);
        return Math.Clamp((float)(place.scroe - from) / (to - from), 0, 1);
    }

    /// <summary>Keeps the body of a status request, from which a restarted game finds its match again.</summary>
    public void SaveData(string json)
    {
        if (json != GetSaveData())
            SavedSettings.SetString(SaveKey, json);
    }

    public string GetSaveData() => SavedSettings.GetString(SaveKey);
}
