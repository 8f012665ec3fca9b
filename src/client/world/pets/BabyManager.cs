namespace Velmoro.Client;

/// <summary>The registry of pets.</summary>
public sealed class BabyManager : Singleton<BabyManager>
{
    // TODO: the registry.
    public void clear() { }
}
