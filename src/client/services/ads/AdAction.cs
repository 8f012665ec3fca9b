namespace Velmoro.Client;

/// <summary>What an ad row reports.</summary>
public static class AdAction
{
    public const int Available = 1, Started = 2, Rewarded = 3, Offered = 4, Failed = 5, Unfinished = 6, Unavailable = 7;
}
