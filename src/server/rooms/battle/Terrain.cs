namespace Velmoro.Server;

/// <summary>A map as the server's fighters meet it. It never changes, so all rooms on that map share one.</summary>
public sealed partial class Terrain(int mapId, ArenaMap map)
{
    /// <summary>Half the width of a body.</summary>
    private const float Girth = 0.4f;

    /// <summary>What a planned way keeps clear, so that a corner missed between two strides misses the body too.</summary>
    private const float Berth = 0.495f;

    /// <summary>Less than any wall is thick.</summary>
    private const float Stride = 0.25f;

    private const int PlaceAttempts = 200;

    public int MapId => mapId;

    public ArenaMap Map => map;

    private Vector2 Corner => new(map.Size / 2f);

    public static Terrain Load(ContentLibrary content, int mapId) => new(mapId, ArenaMap.Of(content, mapId));

    public Vector2 Clamp(Vector2 place) => Vector2.Clamp(place, -Corner, Corner);

    public bool HasSpikes(Vector2 place) => map.Grid.At(place) == Cell.Spikes;

    public bool HasGrass(Vector2 place) => map.Grid.At(place) == Cell.Grass;

    /// <summary>Whether a body can stand there, clear of walls and inside the map.</summary>
    public bool Fits(Vector2 place) => IsClear(place, Girth);

    public bool CanShoot(Vector2 from, Vector2 to) => AllAlong(from, to, static (terrain, place) => !terrain.Map.IsSolid(place));

    /// <summary>Whether a body can go straight there without meeting a wall or spikes.</summary>
    public bool CanWalk(Vector2 from, Vector2 to) => AllAlong(from, to, static (terrain, place) => terrain.IsSafe(place));

    /// <summary>Where a short step ends: against a wall, the part of it that runs along the wall is kept.</summary>
    public Vector2 Slide(Vector2 from, Vector2 step)
    {
        foreach (var part in (ReadOnlySpan<Vector2>)[step, step with { Y = 0 }, step with { X = 0 }])
        {
            if (part != Vector2.Zero && Fits(from + part))
                return from + part;
        }
        return from;
    }

    /// <summary>A random place that is clear of walls and spikes.</summary>
    public Vector2 OpenPlace(Random random) => FirstSafe(_ => Corner * new Vector2(random.Between(-1, 1), random.Between(-1, 1)));

    /// <summary>One within a circle, or as near to it as there is one.</summary>
    public Vector2 OpenPlace(Random random, Vector2 around, float radius) =>
        FirstSafe(attempt => around + random.Direction() * MathF.Sqrt(random.NextSingle()) * (radius + attempt * Stride));

    private bool IsClear(Vector2 place, float reach) =>
        MathF.Max(MathF.Abs(place.X), MathF.Abs(place.Y)) <= map.Size / 2f - reach
        && !map.IsSolid(place + new Vector2(reach, reach)) && !map.IsSolid(place + new Vector2(reach, -reach))
        && !map.IsSolid(place - new Vector2(reach, reach)) && !map.IsSolid(place - new Vector2(reach, -reach));

    private bool IsSafe(Vector2 place) => IsClear(place, Berth) && !HasSpikes(place);

    private Vector2 FirstSafe(Func<int, Vector2> draw) =>
        Enumerable.Range(0, PlaceAttempts).Select(draw).FirstOrDefault(IsSafe, map.SpawnPlaces[0]);

    private bool AllAlong(Vector2 from, Vector2 to, Func<Terrain, Vector2, bool> holds)
    {
        int strides = (int)MathF.Ceiling(from.DistanceTo(to) / Stride);
        for (int i = 1; i <= strides; i++)
        {
            if (!holds(this, Vector2.Lerp(from, to, (float)i / strides)))
                return false;
        }
        return true;
    }
}
