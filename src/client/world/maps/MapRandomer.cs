namespace Velmoro.Client;

/// <summary>Chooses the map of a match and loads its obstacles.</summary>
public sealed class MapRandomer : Singleton<MapRandomer>
{
    private const int LowArenaMaps = 2;
    private const int OfflineMaps = 9;

    /// <summary>The side of the square play area, which is centred on the origin.</summary>
    public float mapSize;

    /// <summary>The map drawn last offline.</summary>
    public int currentMapId = 1;

    /// <summary>The map loaded last; null before the first.</summary>
    public ArenaMap? Map { get; private set; }

    /// <summary>Draws the next offline map and reads its tile grid, but loads nothing yet.</summary>
    public void randomMapId()
    {
        int maps = AgeManager.Instance.arenaType == EArenaType.eLow ? LowArenaMaps : OfflineMaps;
        currentMapId = Rng.Range(1, maps + 1);
        TileMapManager.Instance.readTileMap();
    }

    public void randomMap() => loadScene(currentMapId);

    /// <summary>Loads a room's map. A room that names none keeps the previous one.</summary>
    public void initMap(int mapId)
    {
        if (mapId > 0)
            loadScene(mapId);
    }

    /// <summary>Replaces the layout. A map that this client does not have leaves an empty arena of the previous size.</summary>
    public void loadScene(int sceneId)
    {
        var template = Resources.Load<ObstacleLayout>(FormattableString.Invariant($"{ObstacleLayout.PathPrefix}{sceneId}"));
        Map = template?.Map;
        removeLayout();
        RankManager.Instance.initView();
        if (template is null)
        {
            Log.Warning(FormattableString.Invariant($"There is no map {sceneId}."));
            return;
        }

        var layout = template.Instantiate(GameValues.Instance.ObstacleObjects);
        mapSize = template.Map.Size;
        if (template.Map.HasGrass)
            GrassMapController.Instance.Init(layout);
    }

    private static void removeLayout()
    {
        // Destruction waits for the frame's end, and until then nobody must find an old trap or counter by its name.
        foreach (var layout in GameValues.Instance.ObstacleObjects.Children)
            layout.SetActive(false);
        GameValues.Instance.ObstacleObjects.DestroyChildren();
        GrassMapController.Instance.Clear();
    }
}
