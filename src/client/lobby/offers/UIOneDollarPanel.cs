namespace Velmoro.Client;

/// <summary>The summer event's daily deal.</summary>
public sealed class UIOneDollarPanel : Component
{
    // TODO: the panel.
    public void SetPriceData(Dictionary<string, string> prices) { }

    public void OnPurchaseSuccess(string productId, int diamondCount, bool isBuy) { }
}
