namespace Velmoro.Server;

/// <summary>The values of server/rooms.yaml.</summary>
public sealed class RoomSettings
{
    public ModeSettings Timed { get; init; } = new();

    public ModeSettings Group { get; init; } = new();

    public ModeSettings Sides { get; init; } = new();

    public ModeSettings FreeForAll { get; init; } = new();

    public ModeSettings LargeFreeForAll { get; init; } = new();

    public ModeSettings Royale { get; init; } = new();

    public ModeSettings Ranked { get; init; } = new();

    public int TimedSeconds { get; init; }

    public int SidesSeconds { get; init; }

    public int RankedSeconds { get; init; }

    public int RankedKills { get; init; }

    public List<GasStage> Gas { get; init; } = [];

    public float GasDamage { get; init; }

    public List<int> CommonDrops { get; init; } = [];

    public List<int> RareDrops { get; init; } = [];

    public bool Peaceful { get; init; }

    /// <summary>Open at once, of every mode; past it, a player who asks for a room is refused.</summary>
    public int MostRooms { get; init; }

    /// <summary>The part of <see cref="MostRooms"/>, in hundredths, that the players of one address may hold.</summary>
    public int OneAddressPercent { get; init; }

    /// <summary>How lately a player's socket must have been heard for the room to count as being played.</summary>
    public int PlayingSeconds { get; init; }
}

/// <summary>What the rooms of one mode are stocked with.</summary>
public sealed class ModeSettings
{
    public List<int> Maps { get; init; } = [];

    public int Fighters { get; init; }

    public int Gems { get; init; }

    public int Hearts { get; init; }

    public int Monsters { get; init; }

    /// <summary>How gently the server's fighters treat newcomers in these rooms.</summary>
    public Sparing Sparing { get; init; } = new();
}

/// <summary>The gas rests for some seconds, and then takes some more to close in to a radius.</summary>
public sealed class GasStage
{
    public int Wait { get; init; }

    public int Close { get; init; }

    public float Radius { get; init; }
}
