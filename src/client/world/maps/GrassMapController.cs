namespace Velmoro.Client;

/// <summary>Knows where a large map has grass, and where its dark room is.</summary>
public sealed class GrassMapController : Singleton<GrassMapController>
{
    public readonly Dictionary<(int X, int Z), SceneObject> tiles = [];
    public Vector2 blackRoomMin;
    public Vector2 blackRoomMax;

    public List<GrassGroup> Groups { get; } = [];

    /// <summary>The cell of a point. It is cut toward zero, so the cells through the origin are twice as wide.</summary>
    public static (int X, int Z) CellOf(float x, float z) => ((int)(x + 0.5f), (int)(z + 0.5f));

    /// <summary>Indexes a layout's grass and dark room, and merges each group of tiles into one mesh.</summary>
    public void Init(SceneObject map)
    {
        Clear();
        InitBlackRoomRange(map.Find("roofBox"));
        var grass = map.Child("grass");
        foreach (var tile in grass.Children.SelectMany(group => group.Children))
        {
            var cell = CellOf(tile.Position.X, tile.Position.Z);
            if (!tiles.TryAdd(cell, tile))
                Log.Info($"{cell.X}:{cell.Z}");
        }

        foreach (string name in (string[])["grass1", "grass2"])
        {
            if (grass.Find(name) is { } group && grass.Find($"half{name}") is { } half)
                Groups.Add(new GrassGroup(group, half, tiles.Values.Where(tile => tile.Parent == group)));
        }
    }

    /// <summary>The roof lies flat, so its x and y scale are the room's width and depth.</summary>
    public void InitBlackRoomRange(SceneObject? roof)
    {
        if (roof == null)
            return;
        var reach = roof.LocalScale.AsVector2() / 2;
        (blackRoomMin, blackRoomMax) = (roof.Position.XZ() - reach, roof.Position.XZ() + reach);
    }

    /// <summary>Forgets the grass and the dark room.</summary>
    public void Clear()
    {
        tiles.Clear();
        blackRoomMin = blackRoomMax = Vector2.Zero;
        Groups.Clear();
    }

    public bool IsInGrass(float x, float z) => tiles.ContainsKey(CellOf(x, z));

    // A map without a dark room has none, rather than one at the origin, where a hero at a small arena's centre would hide.
    public bool IsInBlackRoom(float x, float z) =>
        blackRoomMin != blackRoomMax && x >= blackRoomMin.X && x <= blackRoomMax.X && z >= blackRoomMin.Y && z <= blackRoomMax.Y;

    public SceneObject? GetGrassTileByPos((int X, int Z) cell) => tiles.GetValueOrDefault(cell);
}
