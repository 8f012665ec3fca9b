namespace Velmoro.Server;

/// <summary>A player's heroes and progress.</summary>
public sealed class Profile
{
    public const int FirstSkin = 1;

    public SortedSet<int> Skins { get; init; } = [FirstSkin];

    public int CurrentSkin { get; set; } = FirstSkin;

    public bool FinishedTutorial { get; set; }

    public bool HasPurchased { get; set; }

    /// <summary>How far the device's clock was ahead of UTC at the last sync.</summary>
    public int HoursFromUtc { get; set; }

    /// <summary>For each arena in the client's order, its statistics under their names on the wire.</summary>
    public List<Dictionary<string, int>> Arenas { get; init; } = [];
}
