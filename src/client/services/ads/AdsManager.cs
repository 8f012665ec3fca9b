namespace Velmoro.Client;

/// <summary>Decides when an ad is shown and which source plays it.</summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    public ADChannel curVideoChannel = ADChannel.ID_EngineAds;

    public enum ADChannel { ID_EngineAds = 1001 }

    // TODO: the other channels and the advertising flow.
    public bool isNewPlayer;

    public void initData() { }

    public void showOpenScreenAds(int scene) { }

    public void gameStart() { }

    public bool loginVideoIsCanShow() => false;

    public bool showLoginVideo(int isClick) => false;

    public int insertScreenInterval, insertScreenValidTime, insertScreenAdOverTime;
}
