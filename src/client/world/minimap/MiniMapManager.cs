namespace Velmoro.Client;

/// <summary>The minimap of the large maps.</summary>
public sealed class MiniMapManager : Singleton<MiniMapManager>
{
    // TODO: the map and its markers.
    public bool isShowBox;

    public void UpdateMePositon(SceneObject? hero) { }

    public void HideMap() { }
}
