namespace Velmoro.Client;

/// <summary>Chooses the map and loads its obstacles.</summary>
public sealed class MapRandomer : Singleton<MapRandomer>
{
    // TODO: the maps.
    public float mapSize = 40;

    public void onStart() { }
}
