namespace Velmoro.Client;

/// <summary>Knows where a large map has grass, and where its dark room is.</summary>
public sealed class GrassMapController : Singleton<GrassMapController>
{
    public readonly Dictionary<string, SceneObject> tiles = [];
    public Vector2 blackRoomMin;
    public Vector2 blackRoomMax;
    public SceneObject? grassMeshObj1;
    public SceneObject? halfGrassMeshObj1;
    public SceneObject? grassMeshObj2;
    public SceneObject? halfGrassMeshObj2;

    /// <summary>The cell of a point. It is cut toward zero, so the cells through the origin are twice as wide.</summary>
    public static (int X, int Z) CellOf(float x, float z) => ((int)(x + 0.5f), (int)(z + 0.5f));

    public static string KeyOf((int X, int Z) cell) => FormattableString.Invariant($"{cell.X}:{cell.Z}");

    /// <summary>Indexes a layout's grass and dark room, and merges each group of tiles into one mesh.</summary>
    public void Init(SceneObject map)
    {
        Clear();
        InitBlackRoomRange(map.Find("roofBox"));
        var grass = map.Child("grass");
        foreach (var tile in grass.Children.SelectMany(group => group.Children))
        {
            string key = KeyOf(CellOf(tile.Position.X, tile.Position.Z));
            if (!tiles.TryAdd(key, tile))
                Log.Info(key);
        }

        (grassMeshObj1, halfGrassMeshObj1) = (grass.Find("grass1"), grass.Find("halfgrass1"));
        (grassMeshObj2, halfGrassMeshObj2) = (grass.Find("grass2"), grass.Find("halfgrass2"));
        if (grassMeshObj1 == null || grassMeshObj2 == null)
            return;
        foreach (var group in (SceneObject[])[grassMeshObj1, grassMeshObj2])
            MeshCombine.Combine(group, tiles.Values.Where(tile => tile.Parent == group));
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
        grassMeshObj1 = halfGrassMeshObj1 = grassMeshObj2 = halfGrassMeshObj2 = null;
    }

    public bool IsInGrass(float x, float z) => tiles.Count > 0 && tiles.ContainsKey(KeyOf(CellOf(x, z)));

    public bool IsInBlackRoom(float x, float z) =>
        blackRoomMin != blackRoomMax && x >= blackRoomMin.X && x <= blackRoomMax.X && z >= blackRoomMin.Y && z <= blackRoomMax.Y;

    public SceneObject? GetGrassTileByPos(string key) => tiles.GetValueOrDefault(key);
}
