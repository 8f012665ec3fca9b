using System.Globalization;
using static Velmoro.Client.GameConfigs;

namespace Velmoro.Client;

// What follows a death: a revival at once, an offer of one, or the end of the match.
public sealed partial class PlayerEvent
{
    /// <summary>How the match ends when the local hero's offline death ends it.</summary>
    public GameOverType m_type;

    private static TempNetData Match => TempNetData.Instance;

    private static bool MayRevive =>
        !Match.m_bQuitByPlayer
        && Match.m_nReviveTimesInARound < Match.m_nReliveTimesInOneRound
        && DeviceHelper.isNetworkReady();

    private static bool IsFirstDeath => Match.m_nReviveTimesInARound == 0;

    private static bool HasReviveLevel => LevelManager.Instance.currentLevel >= Match.m_nReliveLevel;

    private static bool MayBuyRevival => HasReviveLevel && Match.m_nReliveTimes < Match.m_nReliveTimesInOneRound;

    private static bool MayBeOfferedRevival => MayRevive && HasReviveLevel && UserDataManager.Instance.m_nUserId != -1;

    public void setGameOverType(GameOverType type) => m_type = type;

    /// <summary>Answers whether the hero has the revive skill, and records its skills so that a revived hero learns them again.</summary>
    public bool hasReliveSkill()
    {
        var learned = m_skillController.m_learnSkillList;
        bool learnedRevive = learned.Contains(ESkillType.Relive_Skill);
        List<ESkillType> skills = learnedRevive ? learned : [.. m_skillController.m_skinSkillList, .. learned];

        // A revived hero's own lists hold all that was recorded before; appending would double the record at every death.
        Match.m_listLearnedSkills.Clear();
        Match.m_listLearnedSkills.AddRange(skills.Where(skill => skill != ESkillType.Special_BlueHP).Select(skill => (int)skill));
        return skills.Contains(ESkillType.Relive_Skill);
    }

    public void directRevive(bool bOnNet)
    {
        countRevival();
        if (bOnNet)
            awaitServerRespawn();
        else
            respawnOffline();
        PulvexUtils.ReportRelive(PulvexUtils.RELIVE_TYPE.RELIVE_TYPE_HERO);
    }

    private void onDeadFinish()
    {
        if (IsSelf)
            routeLocalDeath();
        else if (OnNet)
            Owner.Destroy();
        else
            AIManager.Instance.destoryAI(Owner);
    }

    private void routeLocalDeath()
    {
        GameValues.Instance.camera.Parent!.Require<CameraManager>().resetCamera();
        SkillManager.Instance.SkillObject.SetActive(false);
        Match.m_offLinePlayerPos = Owner.Position;
        Match.m_fPlayerScale = playerCurrentScale;
        Match.m_nOffLineScore = LevelManager.Instance.totalCount;

        if (!OnNet)
        {
            routeOffline();
            return;
        }

        // In every other mode the match clock and the server decide what follows.
        if (Mode is EModeType.eOneUnlimited or EModeType.eOneUnlimitedNew or EModeType.eOneUnlimitedRoomNew)
            routeFreeForAll();
        else if (Mode == EModeType.eBattleRoyale)
            routeBattleRoyale();
        Owner.Destroy();
    }

    private void routeOffline()
    {
        bool hasSkill = hasReliveSkill();
        bool isLeaving = m_type == GameOverType.GameOver_5v5Match || Match.m_bQuitByPlayer || IsTutorialEnding;
        if (!isLeaving && tryReviveOrOffer(hasSkill))
        {
            Owner.Destroy();
            return;
        }

        // The hero stays, faded out, under whichever panel opens.
        settleOffline();
        if (m_type == GameOverType.GameOver_5v5Match)
            GameOver(m_type);
        else
            openRevivePanelOrEnd(!isLeaving && MayBuyRevival);
        GameValues.Instance.quitGameBtn.OrNull()?.SetActive(false);
    }

    private void routeFreeForAll()
    {
        bool hasSkill = hasReliveSkill();
        if (Mode != EModeType.eOneUnlimited && tryReviveOrOffer(hasSkill))
            return;
        settleOnline();
        countRevival();
        openRevivePanelOrEnd(MayBuyRevival);
    }

    private void routeBattleRoyale()
    {
        bool canRevive = hasReliveSkill() && MayRevive;
        if (canRevive && IsFirstDeath)
        {
            directRevive(true);
            return;
        }
        if (!canRevive)
            NetManager.Instance.quitTaskLoop(NetConfig.SocketName);
        GameOver(GameOverType.GameOver_BattleRoyale);
    }

    /// <summary>Deals with the death unless its score is to be settled first.</summary>
    private bool tryReviveOrOffer(bool hasSkill)
    {
        bool canRevive = hasSkill && MayRevive;
        if (canRevive && IsFirstDeath)
        {
            directRevive(OnNet);
            return true;
        }
        if (!canRevive && !MayBeOfferedRevival)
            return false;

        if (HasReviveLevel)
            countRevival();
        openRevivePanelOrEnd(HasReviveLevel);
        return true;
    }

    private static void countRevival()
    {
        Match.addShowRevivePanelTimes();
        NativeDataManager.Instance.setFirstReliveByAd();
    }

    private static void openRevivePanelOrEnd(bool offer)
    {
        if (offer && Match.m_nbattleReviveType is 1 or 2)
            UIManager.CreateUI(Match.m_nbattleReviveType == 1 ? UIType.UI_RelivePanel : UIType.UI_RelivePanel2);
        else
            GameOver(GameOverType.GameOver);
    }

    private static void awaitServerRespawn()
    {
        Match.m_nOnlineReliveSecTime = Clock.Now.Ticks / TimeSpan.TicksPerSecond;
        BabyManager.Instance.clear();
        EnemyManager.Instance.isShowingMachine = false;
        GameLogic.UITimeController.isDeadTimeEnd = true;
    }

    private void respawnOffline()
    {
        var hero = GameValues.Instance.createPlayer(true).Require<PlayerEvent>();
        hero.Owner.Position = Match.m_offLinePlayerPos with { Y = playerY };
        hero.m_skillController.level = LevelManager.Instance.currentLevel;
        hero.m_skillController.totalCount = Match.m_nOffLineScore;
        hero.initSkinData();
        foreach (int skill in Match.m_listLearnedSkills)
            hero.m_skillController.switchSkillType((ESkillType)skill, ELearnSkillType.eLevel, false);
        enableSticks(true);
        hero.setPlayerScale(playerCurrentScale);
    }

    private static void settleOffline()
    {
        int score = LevelManager.Instance.totalCount * AgeManager.Instance.getArenaTimes();
        settle(score, ref CurrentArenaRecord.maxofflineScore, GAEventType.SCORE, GAEventType.EACHTIME);
        UserDataManager.Instance.setAIBestScore(score);
    }

    private static void settleOnline()
    {
        int score = Match.score * AgeManager.Instance.onNetTimes * AgeManager.Instance.getArenaTimes();
        settle(score, ref CurrentArenaRecord.maxonlineScore, GAEventType.NETSCORE, GAEventType.NETEACHTIME);
        UserDataManager.Instance.setBattleBestScore(score);
    }

    private static UserArenaOne CurrentArenaRecord =>
        UserDataManager.Instance.m_arenaData.arenaList[(int)AgeManager.Instance.arenaType];

    private static void settle(int score, ref int arenaBest, string scoreEvent, string timeEvent)
    {
        var account = UserDataManager.Instance;
        account.setFinalScore(score);
        account.setBestScore(score);
        if (arenaBest < score)
        {
            arenaBest = score;
            account.SaveArenaData();
        }
        AnalyticsUtils.m_builder.SendMessageByID(scoreEvent, RoundedDown(score, 100));
        AnalyticsUtils.m_builder.SendMessageByID(timeEvent, RoundedDown(AnalyticsDataManager.Instance.getCurrentGameTime(), 10));

        static string RoundedDown(int value, int step) => (value / step * step).ToString(CultureInfo.InvariantCulture);
    }
}
