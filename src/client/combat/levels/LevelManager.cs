namespace Velmoro.Client;

/// <summary>The player's level, experience and score in a match. Offline it decides them; online it shows the server's.</summary>
public sealed partial class LevelManager : Singleton<LevelManager>
{
    public const int maxLevel = 25;

    private const int ScorePerExp = 10;
    private const int OnlineExpPerLevel = 10;
    private const int TutorialEndLevel = 10;
    private const int TutorialEndAction = 5;
    private const float FullHeal = 1000;

    /// <summary>For each level, the experience needed to leave it.</summary>
    public Dictionary<int, float> m_expList = [];

    /// <summary>Experience gathered within the current level.</summary>
    public float currentExp;

    public int currentLevel = 1;

    /// <summary>Counts the tutorial's choices from 1.</summary>
    public int guideCurrentLevel = 1;

    /// <summary>The offline score.</summary>
    public int totalCount;

    public float CurrentExp => currentExp;

    public int MaxLevel => maxLevel;

    public int getLevel() => currentLevel;

    /// <summary>The experience that the level still wants, as the bar measures it: by the server's rule online.</summary>
    public float MissingExp => currentLevel >= maxLevel ? float.PositiveInfinity
        : (GameValues.Instance.OnNet ? OnlineNeed(currentLevel) : m_expList[currentLevel]) - currentExp;

    public void reset()
    {
        currentExp = 0;
        currentLevel = 1;
        totalCount = 0;
        ShowLevel();
        SetBar(0);
    }

    /// <summary>An offline gain. Every level it crosses opens one skill choice; at the top level it only scores.</summary>
    public void addExp(float exp)
    {
        // A shot may land after its hero is gone, and still counts for the score.
        var skills = GameValues.Instance.m_skillController.OrNull();
        totalCount += (int)(exp * ScorePerExp);
        skills?.totalCount = totalCount;
        if (currentLevel >= maxLevel)
            return;

        currentExp += exp;
        while (currentLevel < maxLevel && currentExp >= m_expList[currentLevel])
        {
            currentExp -= m_expList[currentLevel++];
            skills?.level = currentLevel;
            ShowLevel();
            levelup();
        }
        if (currentLevel >= maxLevel)
            SetBar(1);
        else
            Play(currentExp / m_expList[currentLevel]);
    }

    /// <summary>What one offline level brings: a choice, a bigger and slower body, and perhaps a heal.</summary>
    public void levelup()
    {
        if (GuideManager.Instance.guideStep == eGuideStep.StepFourth && currentLevel >= TutorialEndLevel)
            EndTutorial();
        else
            SkillManager.Instance.showSkill();

        if (GameValues.Instance.m_playerEvent.OrNull() is not { isDead: false } body)
            return;
        body.setPlayerScale(PlayerEvent.ScaleForLevel(currentLevel));
        body.slowCurrentSpeed();
        PlayerEffect.Instance.LevelUp(body.Owner);
        if (body.leveluphpmax)
            body.Require<HPController>().addHP(FullHeal);
    }

    /// <summary>Takes level and experience from the server. The match driver opens the choices that they earn.</summary>
    public void updateExp(int level, float exp)
    {
        if (level == currentLevel && exp == currentExp)
            return;
        if (level > currentLevel)
            GrowOnlineHero(level);
        currentExp = exp;
        currentLevel = level;
        ShowLevel();
        SetBar(exp / OnlineNeed(level));
    }

    /// <summary>The experience that an online level needs in all.</summary>
    private static float OnlineNeed(int level) => level * OnlineExpPerLevel;

    private static void GrowOnlineHero(int level)
    {
        if (GameValues.Instance.m_playerEvent.OrNull() is not { } body)
            return;
        var skills = body.Require<SkillController>();
        body.setPlayerScale(PlayerEvent.ScaleForLevel(level));
        skills.level = level;
        skills.updateBaseAttributes();
        if (!body.ReliveFlag)
            PlayerEffect.Instance.LevelUp(body.Owner);
    }

    private void EndTutorial()
    {
        AIManager.Instance.StopAI();
        GameValues.Instance.ShowJoysticks(false);
        GuideManager.Instance.wudi = true;
        if (!UIManager.IsOpen(UIType.UI_GuideEnd))
        {
            UIManager.PopUI();
            UIManager.CreateUI(UIType.UI_GuideEnd);
        }
        PulvexUtils.reportNewUserGuide(TutorialEndAction, currentLevel);
    }
}
