using System.Globalization;

namespace Velmoro.Platform;

/// <summary>A solid rectangle of a map. A low one can be jumped.</summary>
public readonly record struct MapWall(Rect Area, bool IsLow);

/// <summary>The straight track along which a saw runs to and fro.</summary>
public record struct SawRail(Vector2 From, Vector2 To);

/// <summary>
/// A map of content/maps. The client builds what it shows from this and the server what it simulates, so the two cannot
/// disagree. Every point is a world x and z.
/// </summary>
public sealed class ArenaMap : IResource<ArenaMap>
{
    public const float SawRadius = 0.8f;
    public const int FirstChestId = 1;

    private ArenaMap(MapFile file)
    {
        var copies = file.Copies;
        (Size, Theme, Grid) = (file.Size, file.Theme, file.ReadGrid());
        Walls =
        [
            .. Grid.Cover(cell => cell.IsLow()).Select(area => new MapWall(area, IsLow: true)),
            .. Grid.Cover(cell => cell.IsTall()).Select(area => new MapWall(area, IsLow: false)),
        ];
        Spikes = [.. Grid.Cover(cell => cell == Cell.Spikes)];
        SpawnPlaces = [.. Grid.PlacesOf(Cell.Spawn)];
        Chests = [.. Grid.PlacesOf(Cell.Chest)];
        MonsterPlaces = [.. Grid.PlacesOf(Cell.Monster)];
        Room = file.Room is { } room ? new Rect(-room / 2, room / 2) : null;
        Saws = [.. from saw in file.Saws from copy in copies select new SawRail(copy(saw.From), copy(saw.To))];

        // What lies on an axis is its own mirror image.
        var paths = from path in file.Paths from copy in copies select path.Select(copy).ToArray();
        var plazas = from plaza in file.Plazas from copy in copies select new Vector3(copy(plaza.AsVector2()), plaza.Z);
        (Paths, Plazas) = ([.. paths.DistinctBy(path => (path[0], path[^1]))], [.. plazas.Distinct()]);
    }

    /// <summary>The side of the square play area, which is centred on the origin.</summary>
    public int Size { get; }

    public string Theme { get; }

    public CellGrid Grid { get; }

    public IReadOnlyList<MapWall> Walls { get; }

    /// <summary>The fields of spikes, by the index that client and server know them by.</summary>
    public IReadOnlyList<Rect> Spikes { get; }

    /// <summary>The saws, by the index that client and server know them by.</summary>
    public IReadOnlyList<SawRail> Saws { get; }

    /// <summary>Clear places to start from, north to south. The second half mirrors the first, so each suits a team.</summary>
    public IReadOnlyList<Vector2> SpawnPlaces { get; }

    /// <summary>Where the chests stand; their ids count up from <see cref="FirstChestId"/>.</summary>
    public IReadOnlyList<Vector2> Chests { get; }

    public IReadOnlyList<Vector2> MonsterPlaces { get; }

    public bool HasGrass => Grid.PlacesOf(Cell.Grass).Any();

    /// <summary>The roofed room, if there is one.</summary>
    public Rect? Room { get; }

    /// <inheritdoc cref="Ground.Paths"/>
    public IReadOnlyList<Vector2[]> Paths { get; }

    /// <inheritdoc cref="Ground.Plazas"/>
    public IReadOnlyList<Vector3> Plazas { get; }

    public static ArenaMap Of(ContentLibrary content, int id) =>
        content.Require<ArenaMap>(id.ToString(CultureInfo.InvariantCulture));

    static ArenaMap? IResource<ArenaMap>.Load(ContentLibrary content, string path) =>
        content.ReadYaml($"maps/{path}.yaml") is { } document ? new ArenaMap(document.Read<MapFile>()) : null;

    public bool IsSolid(Vector2 point) => Grid.At(point).IsSolid();
}
