namespace Velmoro.Client;

/// <summary>Purchases through the host's store.</summary>
public sealed class GamePurchaseManager : Singleton<GamePurchaseManager>
{
    // TODO: the ids of the store's table, the price list and the pay results.
    public string getProductIds() => "[]";

    public void sendPurchaseInfo(string json) { }

    public void payCallback(string json) { }

    public void reportDimondById(string productId, int diamonds, bool isBuy) { }
}
