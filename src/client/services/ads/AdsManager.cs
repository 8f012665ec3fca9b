namespace Velmoro.Client;

/// <summary>Decides when an ad is shown and which source plays it.</summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    public ADChannel curVideoChannel = ADChannel.ID_EngineAds;

    public enum ADChannel { ID_EngineAds = 1001 }

    // TODO: the other channels and the advertising flow.
}
