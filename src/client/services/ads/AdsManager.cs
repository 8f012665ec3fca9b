namespace Velmoro.Client;

/// <summary>Decides when an ad is shown, which source plays it, and which panel hears of a finished video.</summary>
public sealed partial class AdsManager : Singleton<AdsManager>
{
    /// <summary>The moments of an open-screen ad: the start-up, and the way home from a result.</summary>
    public const int BootScene = 1, HomeScene = 2;

    /// <summary>The coins for one video of the free-coin panel.</summary>
    public const int vidoRewardNum = 400;

    private const int loginVideoMaxNum = 5, insertScreenMax = 99999;

    /// <summary>True throughout the first run on this device.</summary>
    public bool isNewPlayer;

    public ADChannel curVideoChannel = ADChannel.ID_EngineAds;

    private readonly List<ADChannel> curVideoChannelList = [];
    private bool isExistGoogleMarket;

    /// <summary>The sources. Those above 2000 play no videos, and those that <see cref="AdsUtils"/> lacks never show.</summary>
    public enum ADChannel
    {
        ID_EngineAds = 1001,
        ID_Vungle = 1002,
        ID_Chartboost = 1003,
        ID_Mopub = 1004,
        ID_MediationVideo = 1005,
        ID_ApplovinVideo = 1006,
        ID_Fyber = 1007,
        ID_AdClony = 1008,
        ID_InnerPush = 1009,
        ID_MORVATH_VEDIO = 1010,
        ID_CHANNEL_VEDIO = 1021,
        ID_InsertScreen = 2001,
    }

    /// <summary>The free-coin videos left today.</summary>
    public int curVideoNum
    {
        get;
        set => NativeDataManager.Instance.SetLoginVideoCount(field = value);
    }

    private static bool IsChineseChannel => AnalyticsUtils.m_channel == ChannelType.CN;

    /// <summary>False when the game came from a store whose app is missing, which rules out videos.</summary>
    public bool checkAndroid() => AnalyticsUtils.m_channel != ChannelType.GP || isExistGoogleMarket;

    /// <summary>Restores the daily counters, or starts them again on a later day than that of the last start.</summary>
    public void initData()
    {
        var saved = NativeDataManager.Instance;
        bool isNewDay = TimeHelper.Today > saved.getFistActivateDate();
        curVideoNum = isNewDay ? loginVideoMaxNum : saved.GetLoginVideoCount();
        curInsertNum = isNewDay ? insertScreenMax : saved.GetInsertScreenCount();
        curInsertValidNum = isNewDay ? 0 : saved.GetInsertScreenValidNum();
    }

    public void showOpenScreenAds(int scene)
    {
        if (!IsChineseChannel && DeviceHelper.openScreenAdCanShow(scene, isNewPlayer))
            DeviceHelper.openScreenAdShow();
    }

    protected override void WhenStarted()
    {
        isExistGoogleMarket = AndroidNativeUtils.Instance.isExistGoogleMarket();
        if (!checkAndroid())
            return;
        curVideoChannel = ADChannel.ID_MediationVideo;
        sortAdsIndexByCloudData();
        initAd();
    }

    private static JsonTree CloudSection(string name) =>
        JsonTree.Parse(DeviceHelper.getCloudData(DeviceHelper.CloudFunction, name));

    private void sortAdsIndexByCloudData()
    {
        const int LastVideoChannel = 2000;
        var section = CloudSection("section_ad");
        if (!section.IsObject)
            return;
        if (IsChineseChannel)
            curVideoChannelList.Add(ADChannel.ID_CHANNEL_VEDIO);
        else if (!section.Has("ad_platform"))
            curVideoChannelList.Add(ADChannel.ID_MORVATH_VEDIO);
        else
            curVideoChannelList.AddRange(
                from source in section["ad_platform"].Items
                let id = source["id"].Int
                where id <= LastVideoChannel
                select (ADChannel)id);
    }

    private void initAd()
    {
        AdsUtils.initADByChannel(curVideoChannel);
        AdsUtils.initADByChannel(curInsertChannel);
        curVideoChannelList.ForEach(AdsUtils.initADByChannel);
    }
}
