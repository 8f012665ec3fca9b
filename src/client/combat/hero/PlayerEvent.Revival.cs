using static Velmoro.Client.GameConfigs;

namespace Velmoro.Client;

// What follows a death: a revival at once, an offer of one, or the end of the match.
public sealed partial class PlayerEvent
{
    /// <summary>How the match ends when the local hero's offline death ends it.</summary>
    public GameOverType m_type;

    private static TempNetData Match => TempNetData.Instance;

    public void setGameOverType(GameOverType type) => m_type = type;

    /// <summary>Answers whether the hero has the revive skill, and records its skills for a revived hero to learn.</summary>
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

        var route = situation().Route;
        follow(route);

        // After an offline settlement the hero stays, faded out, under whichever panel opens.
        if (OnNet || route is not (DeathRoute.SettleAndOffer or DeathRoute.SettleAndEnd))
            Owner.Destroy();
        else
            GameValues.Instance.quitGameBtn.OrNull()?.SetActive(false);
    }

    private ReviveSituation situation() => new()
    {
        OnlineMode = OnNet ? Mode : null,
        HasReviveSkill = hasReliveSkill(),
        HasQuit = Match.m_bQuitByPlayer,
        IsLeaving = m_type == GameOverType.GameOver_5v5Match || IsTutorialEnding,
        HasNetwork = DeviceHelper.isNetworkReady(),
        IsRegistered = UserDataManager.Instance.m_nUserId != -1,
        HasReviveLevel = LevelManager.Instance.currentLevel >= Match.m_nReliveLevel,
        HasRevivePanel = Match.m_nbattleReviveType is 1 or 2,
        Revivals = Match.m_nReviveTimesInARound,
        RevivalsBought = Match.m_nReliveTimes,
        MostRevivals = Match.m_nReliveTimesInOneRound,
    };

    private void follow(DeathRoute route)
    {
        switch (route)
        {
            case DeathRoute.Revive:
                directRevive(OnNet);
                break;
            case DeathRoute.Offer:
                countRevival();
                openRevivePanel();
                break;
            case DeathRoute.SettleAndOffer:
                settle();
                openRevivePanel();
                break;
            case DeathRoute.SettleAndEnd:
                settle();
                GameOver(!OnNet && m_type == GameOverType.GameOver_5v5Match ? m_type : GameOverType.GameOver);
                break;
            case DeathRoute.LeaveRoyale:
                NetManager.Instance.quitTaskLoop(NetConfig.SocketName);
                GameOver(GameOverType.GameOver_BattleRoyale);
                break;
            case DeathRoute.EndRoyale:
                GameOver(GameOverType.GameOver_BattleRoyale);
                break;
        }
    }

    private static void countRevival()
    {
        Match.addShowRevivePanelTimes();
        NativeDataManager.Instance.setFirstReliveByAd();
    }

    private static void settle()
    {
        MatchScore.Settle();
        if (OnNet)
            countRevival();
    }

    private static void openRevivePanel() =>
        UIManager.CreateUI(Match.m_nbattleReviveType == 1 ? UIType.UI_RelivePanel : UIType.UI_RelivePanel2);

    /// <summary>Makes the next up-move ask the server for a new hero.</summary>
    public static void awaitServerRespawn()
    {
        Match.m_nOnlineReliveSecTime = NetUtil.SteadySeconds;
        BabyManager.Instance.clear();
        EnemyManager.Instance.isShowingMachine = false;
        GameLogic.UITimeController.isDeadTimeEnd = true;
    }

    /// <summary>Makes the local hero again, as it was when it fell.</summary>
    public static PlayerEvent respawnOffline()
    {
        var hero = GameValues.Instance.createPlayer(true).Require<PlayerEvent>();
        hero.Owner.Position = Match.m_offLinePlayerPos with { Y = playerY };
        hero.m_skillController.level = LevelManager.Instance.currentLevel;
        hero.m_skillController.totalCount = Match.m_nOffLineScore;
        hero.initSkinData();
        foreach (int skill in Match.m_listLearnedSkills)
            hero.m_skillController.switchSkillType((ESkillType)skill, ELearnSkillType.eLevel, false);
        enableSticks(true);
        hero.setPlayerScale(Match.m_fPlayerScale);
        return hero;
    }
}
