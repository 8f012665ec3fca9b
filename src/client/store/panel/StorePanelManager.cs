namespace Velmoro.Client;

/// <summary>The store panel.</summary>
public sealed class StorePanelManager : Component
{
    // TODO: the store.
    public UIType mStoreType;

    public void SetFromType(UIType fromType, object? param) { }
}
