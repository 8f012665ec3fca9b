namespace Velmoro.Client;

/// <summary>Knows where a large map has grass, and where its dark room is.</summary>
public sealed class GrassMapController : Singleton<GrassMapController>
{
    // TODO: Init, which indexes a layout's grass and dark room.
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

    public bool IsInGrass(float x, float z) => tiles.Count > 0 && tiles.ContainsKey(KeyOf(CellOf(x, z)));

    public bool IsInBlackRoom(float x, float z) =>
        x >= blackRoomMin.X && x <= blackRoomMax.X && z >= blackRoomMin.Y && z <= blackRoomMax.Y;

    public SceneObject? GetGrassTileByPos(string key) => tiles.GetValueOrDefault(key);
}
