/*
 * Asks the server for the game configuration under the version saved on the device, and spreads
 * the reply over the skill table, the interstitial settings and the match rules. loadConfig sends
 * the request, and OnReply does the rest when the reply arrives. The skill rows come from the
 * reply if its version differs from the saved one, and from the saved text if the two are equal;
 * the other settings come from the reply in both cases.
 */
namespace Velmoro.Client;

/// <summary>Fetches the game configuration, whose skill table is cached on the device by its version.</summary>
public static class GameConfigLoader
{
    /// <summary>1 on the Chinese channels, as requests say it.</summary>
    public static int IsDomestic => AnalyticsUtils.m_channel is ChannelType.TapTap or ChannelType.CN ? 1 : 0;

    private static NativeDataManager Saved => NativeDataManager.Instance;

    public static void loadConfig(int userId)
    {
        // Without readable JSON on the device the saved version goes back to 0, so that the
        // request does not name a version whose table could not be read back.
        if (!JsonCheck.IsJson(Saved.getGameConfig()))
            Cache(0, "");
        var request = new GameConfigUploadData { userId = userId, isDomestic = IsDomestic };
        request.version = Saved.getGameConfigVersion();
        NetManager.Instance.call(HttpTaskType.HttpTaskType_Config, request, OnReply);
    }

    private static void OnReply(NetData reply)
    {
        reply.ReportTiming(ReportHttpTaskType.HttpTaskType_Config);
        if (reply.Read<GameConfigRecvContent>() is not { IsAccepted: true, data: var config })
            return;

        // With version 7 saved, a reply of version 7 takes its rows from the saved text, while one
        // of version 8 brings its own.
        bool isCached = config.version == Saved.getGameConfigVersion();
        var rows = isCached ? Json.Read<GameConfigRecvContent>(Saved.getGameConfig())?.data?.skillDatas : config.skillDatas;
        // An empty table would leave the level-up reel nothing to offer, so the shipped one stays.
        if (rows is null or [])
            return;
        // Runs only with rows at hand: a new version with an empty table is not saved, so the next
        // request still names the old version.
        if (!isCached)
            Cache(config.version, reply._data);
        ReplaceSkillTable(rows);
        TuneInterstitials(AdsManager.Instance, config);
        TuneMatches(TempNetData.Instance, config);
    }

    private static void Cache(int version, string reply)
    {
        Saved.saveGameConfigVersion(version);
        Saved.saveGameConfig(reply);
    }

    /// <summary>
    /// DistinctBy keeps the first usable row of each type; without it ToDictionary would throw on a
    /// repeated type.
    /// </summary>
    private static void ReplaceSkillTable(SkillData2[] rows) => SkillManager.Instance.m_SkillList = rows
        .Select(SkillData.create)
        .Where(skill => LoadSkill.getCanUse((int)skill.type))
        .DistinctBy(skill => skill.type)
        .ToDictionary(skill => skill.type);

    private static void TuneInterstitials(AdsManager ads, GameConfigRecvData config)
    {
        // A 0 in the reply leaves the current value in place, here and in the two settings below.
        if (config.insertScreenInterval != 0)
            ads.insertScreenInterval = config.insertScreenInterval;
        if (config.insertScreenValidTime != 0)
            ads.insertScreenValidTime = config.insertScreenValidTime;
        if (config.insertScreenAdOverTime != 0)
            ads.insertScreenAdOverTime = config.insertScreenAdOverTime;
    }

    private static void TuneMatches(TempNetData play, GameConfigRecvData config)
    {
        play.OneUnlimitedMode = config.homeModeRun;
        play.ReliveLevel = config.reliveLevel;
        play.ReliveByAdVideoIndex = config.reliveByAdVideoIndex;
        play.ReliveTimesInOneRound = config.reliveTimesInOneRound;
        play.ReviveTimeout = config.reviveTimeout;
        play.BattleRoyaleCDTime = config.battleRoyaleCDTime;
    }
}
