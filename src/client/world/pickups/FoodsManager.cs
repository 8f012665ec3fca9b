namespace Velmoro.Client;

/// <summary>Scatters and mirrors the pickups.</summary>
public sealed class FoodsManager : Singleton<FoodsManager>
{
    // TODO: the pickups.
    public float bgSize;

    public void onStart() { }

    public void initFoods() { }

    public void reset() { }
}
