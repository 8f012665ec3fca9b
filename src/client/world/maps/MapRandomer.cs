namespace Velmoro.Client;

/// <summary>Chooses the map and loads its obstacles.</summary>
public sealed class MapRandomer : Singleton<MapRandomer>
{
    // TODO: the maps.
    public float mapSize = 40;

    public void onStart() { }

    public int currentMapId = 1;

    public void randomMapId() { }

    public void randomMap() => loadScene(currentMapId);

    public void loadScene(int sceneId) { }

    public void initMap(int mapId) { }
}
