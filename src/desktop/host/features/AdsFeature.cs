using Velmoro.Client;

namespace Velmoro.Desktop;

/// <summary>
/// Stands in for every ad source, the mediation service included. A video is a few seconds of a promoted game's poster, and
/// the other ads are that poster on a card.
/// </summary>
/// <param name="showsCards">False leaves only the videos, which the player asks for.</param>
public sealed class AdsFeature(DeviceFeature device, bool showsCards) : IHostFeature
{
    public const float VideoSeconds = 4;

    /// <summary>The client would take an open-screen ad on every way home.</summary>
    private const float SecondsBetweenCards = 600;

    private bool _hasInterstitial;
    private float _lastCardAt = float.NegativeInfinity;
    private int _postersShown;

    private bool MayShowCard => showsCards && CanShowAd() && QLVGDPRUtils.HasAgreed && !AdsManager.Instance.isNewPlayer;

    public void AddTo(HostMethods methods)
    {
        methods.Add("canShowRewardedVideo", (int _) => CanShowAd());
        methods.Add("showRewardedVideo", (int _) => PlayVideo(Reply("innerVideoComplete")));
        methods.Add("canShowMorvathVideo", CanShowAd);
        methods.Add("showMorvathVideo", () => PlayVideo(Reply("morvathVideoComplete")));

        methods.Add("mediationStart", (string _, string _) => NativeHost.Send("mediationVideoAvailabilityChangedEvent", "true"));
        methods.Add("mediationHasVideo", CanShowAd);
        methods.Add("mediationShowVideo", PlayMediatedVideo);

        methods.Add("prepareAd", (int type) => _hasInterstitial |= type == AdsUtils.Interstitial);
        methods.Add("adCanShow", (int type, int _) => HasAd(type));
        methods.Add("showAd", (int type, int _) => ShowAd(type));
        methods.Add("canShowOpenScreen", (int scene, bool _) => MayShowOpenScreen(scene));
        methods.Add("showOpenScreen", ShowCard);
    }

    private static Action<bool> Reply(string message) => watched => NativeHost.Send(message, $"{watched}");

    private static IEnumerator<Wait> Play(HostSheet sheet, Action watched)
    {
        var bar = sheet.Part<ProgressBar>("progress");
        int frames = Clock.FramesFor(VideoSeconds);
        for (int frame = 0; frame < frames; frame++)
        {
            bar.Value = (float)frame / frames;
            yield return Wait.NextFrame;
        }
        sheet.Answer(watched);
    }

    private bool CanShowAd() => device.IsOnline && !HostSheet.IsAnyOpen;

    /// <summary>
    /// At start-up only on the first start of the day, which the client has not yet counted when it asks, rather than at
    /// every relaunch; on the way home no sooner than a while after the last card.
    /// </summary>
    private bool MayShowOpenScreen(int scene) =>
        MayShowCard && (scene == AdsManager.BootScene
            ? TimeHelper.Today > NativeDataManager.Instance.getFistActivateDate()
            : Clock.RealTime - _lastCardAt >= SecondsBetweenCards);

    private bool HasAd(int type) => type == AdsUtils.ChannelVideo ? CanShowAd() : _hasInterstitial && MayShowCard;

    private void ShowAd(int type)
    {
        if (type == AdsUtils.ChannelVideo)
        {
            PlayVideo(Reply("innerVideoComplete"));
            return;
        }
        _hasInterstitial = false;
        ShowCard();
    }

    private void ShowCard()
    {
        _lastCardAt = Clock.RealTime;
        ShowPoster("host/Poster", "host_ad", SheetChoice.Close());
    }

    private bool PlayVideo(Action<bool> ended)
    {
        if (!CanShowAd())
            return false;
        var sheet = ShowPoster("host/Video", "host_video", new SheetChoice("skip", "host_skip", "slate", () => ended(false)));
        sheet.StartRoutine(Play(sheet, () => ended(true)));
        return true;
    }

    private void PlayMediatedVideo()
    {
        if (PlayVideo(Ended))
            NativeHost.Send("mediationRewardedVideoAdOpenedEvent");
        else if (!device.IsOnline)
            NativeHost.Send("mediationRewardedVideoShowFailEvent", """{"code": 520, "description": "No connection"}""");

        static void Ended(bool watched)
        {
            if (watched)
                NativeHost.Send("mediationRewardedVideoAdRewardedEvent", """{"amount": 1, "name": "video"}""");
            NativeHost.Send("mediationRewardedVideoAdClosedEvent");
        }
    }

    private HostSheet ShowPoster(string template, string titleId, SheetChoice choice)
    {
        var sheet = HostSheet.Open(template, LanguageManager.Text(titleId), choice);
        if (Deployment.Current.promotedGames is { Count: > 0 } games)
        {
            var game = games[_postersShown++ % games.Count];
            sheet.Part<Sprite>("poster").SpriteName = game.poster;
            sheet.Part<Label>("poster/name").Text = game.name;
            sheet.Part<Label>("poster/slogan").TextId = game.sloganId;
        }
        return sheet;
    }
}
