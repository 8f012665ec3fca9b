namespace Velmoro.Client;

// Rewarded videos.
public sealed partial class AdsManager
{
    /// <summary>The iOS video service takes the place of the mediation service.</summary>
    public bool playToutiaoThisTime;

    /// <summary>Whether a video can play now. It also picks the first source that has one.</summary>
    public bool loginVideoIsCanShow()
    {
        if (IsChineseChannel)
            return HasVideo(curVideoChannel = ADChannel.ID_CHANNEL_VEDIO);
        if (!checkAndroid())
            return false;
        if (curVideoChannelList.Count == 0)
            return HasVideo(curVideoChannel);

        int ready = curVideoChannelList.FindIndex(HasVideo);
        if (ready >= 0)
            curVideoChannel = curVideoChannelList[ready];
        return ready >= 0;
    }

    /// <summary>Starts a video on the source that <see cref="loginVideoIsCanShow"/> picked.</summary>
    public bool showLoginVideo() => checkAndroid() && AdsUtils.showAd(AD_SENCE.SENCE_LOGIN_VIDEO, curVideoChannel);

    /// <summary>A video was watched to its end: the panel on top pays for it, if it offers any.</summary>
    public void showLoginVideoComplete()
    {
        if (!checkAndroid())
            return;
        var top = UIManager.GetStackTopUIType();

        // The store offers videos only when it was opened for diamonds.
        if (top != UIType.UI_GlodCoinStore && UIManager.GetUI(top)?.Get<IVideoOffer>() is { } offer)
        {
            if (top == UIType.UI_DiamondStore)
                PulvexUtils.reportAdsArchive(AD_SENCE.SENCE_LOGIN_VIDEO, AdAction.Rewarded);
            offer.OnVideoAdComplete();
        }
        Debugger.Log("AdsManager - show Login Video Complete!");
    }

    /// <summary>Reads the iOS service's share once a second, since the cloud section may arrive late.</summary>
    public IEnumerator<Wait> DelayGetCloudData(int time)
    {
        for (; time > 0; time--)
        {
            yield return Wait.Seconds(1);
            GetToutiaoData();
        }
    }

    /// <summary>Draws whether a player in China gets the iOS service: the cloud names how many in eleven do.</summary>
    public void GetToutiaoData()
    {
        const int Shares = 11;
        ClassEDC.AddLog("读取云端配置");
        var section = CloudSection("VM_ios_rewarded_toutiao");
        ClassEDC.AddLog($"数据：{section}");
        if (section["switch_TTSDK"].Int is not { } touTiaoRatio)
            return;
        ClassEDC.AddLog("读取KEY值");
        ClassEDC.AddLog($"KEY值：{touTiaoRatio}");
        if (KXSDKUtils.Instance.IsChinaUser())
            playToutiaoThisTime = Rng.Range(0, Shares) < touTiaoRatio;
    }

    private static bool HasVideo(ADChannel channel) => AdsUtils.adCanShow(AD_SENCE.SENCE_LOGIN_VIDEO, channel);
}
