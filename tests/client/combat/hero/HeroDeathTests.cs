/*
 * Checks what happens to fighters around hits and deaths: invulnerability, knock-back, the fall,
 * revival and the settling of the score. Each test makes and disposes its own OfflineMatch, since
 * some need a certain hero or opening. Several set shared state such as TempNetData or AgeManager
 * first, because the event that follows reads it. Kill is the common way to a hero's death.
 */
using Velmoro.Client;
using static Velmoro.Client.ESkillType;

namespace Velmoro.Tests;

public class HeroDeathTests
{
    private const int HeroWithReviveSkill = 144;

    [Fact]
    public void AMatchOpensWithThreeSecondsOfInvulnerability()
    {
        using var match = new OfflineMatch(emptied: false);
        // Looks at 2.9 and at 3.1 seconds, on either side of the limit.
        match.Player.Wait(2.9f);
        Assert.True(match.Hero.getIsWudi());
        match.Player.Wait(0.2f);
        Assert.False(match.Hero.getIsWudi());
    }

    /// <summary>
    /// The limit is 5000 for a player and 3000 for a monster, and the limit itself is already
    /// outside.
    /// </summary>
    [Theory]
    [InlineData(false, 4999, true)]
    [InlineData(false, 5000, false)]
    [InlineData(true, 2999, true)]
    [InlineData(true, 3000, false)]
    public void OnlineInvulnerabilityFollowsTheServersClock(bool isMonster, long age, bool invulnerable)
    {
        using var match = new OfflineMatch();
        var remote = match.AddTarget(0, 5, type: EPlayerType.eEnemy);
        remote.isMonster = isMonster;
        TempNetData.Instance.herosList = new HerosList();
        // Moves the server's clock from age 0 to the age under test while only two steps pass
        // locally. Invulnerability timed by the local clock would still be on at 5000.
        foreach (long now in new[] { 0, age })
        {
            TempNetData.Instance.serverTime = 7000 + now;
            remote.updateWudi(eTime: 7000);
            match.Player.Step();
        }
        Assert.Equal(invulnerable, remote.getIsWudi());
    }

    [Theory]
    [InlineData(EArenaType.eLow, 8.4)]
    [InlineData(EArenaType.eHot, 2.52)]
    public void AHitKnocksBackOnceAtATime(EArenaType arena, double distance)
    {
        using var match = new OfflineMatch();
        AgeManager.Instance.arenaType = arena;
        match.Hero.Hitted(new Vector3(90, 90, 0), repel: 10);
        // Lands while the first knock-back is under way and must add nothing: the distance stays
        // that of one hit, and Z stays 0. The hot arena cuts 8.4 to three tenths, 2.52.
        match.Hero.Hitted(new Vector3(90, 0, 0), repel: 10);
        match.Player.Wait(0.5f);
        Assert.Equal(distance, match.Hero.Owner.Position.X, 0.01);
        Assert.Equal(0, match.Hero.Owner.Position.Z, 0.01);
        Assert.Equal("stand1", match.Hero.char01!.Current);
    }

    [Fact]
    public void ABotShotDownFallsSlidesFadesAndGoesWithItsBar()
    {
        using var match = new OfflineMatch();
        var bot = match.AddTarget(3, 0, hitPoints: 25);
        match.Player.ShootAt(bot.Owner.Position);
        match.Player.WaitUntil(() => bot.isDead, withinSeconds: 1);
        float fellAt = bot.Owner.Position.X;

        match.Player.Wait(1);
        Assert.Equal("dead", bot.oldAni);
        Assert.True(bot.Owner.Position.X > fellAt + 1);
        Assert.InRange(bot.pp.Opacity, 0.3, 0.7);

        // The comparison turns true once the bot is destroyed, though the variable still holds the
        // object; that is why its Owner can be used below.
        match.Player.WaitUntil(() => bot == null, withinSeconds: 1);
        Assert.Null(HpSliderManager.Instance.BarOf(bot.Owner));
    }

    [Fact]
    public void TheReviveSkillBringsTheHeroBackWhereItFellWithAllItHad()
    {
        using var match = new OfflineMatch(HeroWithReviveSkill);
        match.Learn(Ability_AddMaxHp1, Arrow_Forward, Get_Shield);
        LevelManager.Instance.addExp(200);
        match.Hero.Owner.Position = new Vector3(6, 1, -4);
        // Revival makes a new hero object, so the old one is kept here to compare with.
        var fallen = match.Hero;

        Kill(match);
        var hero = match.Hero;
        Assert.NotSame(fallen, hero);
        Assert.Equal(fallen.Owner.LocalPosition, hero.Owner.LocalPosition);
        Assert.Equal(fallen.m_hpController.MaxHP, hero.m_hpController.MaxHP);
        // The new hero starts with full hit points, not with those at the moment of death.
        Assert.Equal(fallen.m_hpController.MaxHP, hero.m_hpController.HP);
        Assert.Equal((fallen.hit, fallen.playerCurrentScale, 1), (hero.hit, hero.playerCurrentScale, hero.shieldCount));
        Assert.Equal(fallen.m_skillController.m_currentSkillList.Keys, hero.m_skillController.m_currentSkillList.Keys);
        Assert.Equal(LevelManager.Instance.currentLevel, hero.m_skillController.level);
        Assert.Equal(LevelManager.Instance.totalCount, hero.m_skillController.totalCount);
        Assert.True(hero.getIsWudi());

        // Starting from X 6, the hero must get below 5, which shows that the new object obeys the
        // keys.
        match.Player.Hold(0.5f, Key.A);
        Assert.True(hero.Owner.Position.X < 5);

        // Asking for the revive skill again must not enter any skill twice in the learned list.
        hero.hasReliveSkill();
        Assert.Equal(TempNetData.Instance.m_listLearnedSkills.Distinct(), TempNetData.Instance.m_listLearnedSkills);
    }

    [Fact]
    public void AHeroMadeAgainByTheServerKeepsTheHitPointsItLearns()
    {
        using var match = new OfflineMatch();
        GameValues.Instance.OnNet = true;
        GameValues.Instance.createPlayerFromNet(Vector3.Zero, "Juniper", HeroWithReviveSkill, bReliveFlag: true);
        match.Learn(Ability_AddMaxHp1);
        // Read before the step, so that a later reset to the hero's starting maximum would show as
        // a difference.
        float learned = match.Hero.m_hpController.MaxHP;
        match.Player.Step();
        Assert.Equal(learned, match.Hero.m_hpController.MaxHP);
        // Made with the revive flag, the hero lacks the skill that its kind otherwise brings.
        Assert.False(match.Hero.contains(Relive_Skill));
    }

    [Fact]
    public void QuittingSettlesTheScoreAndRevivesNobody()
    {
        using var match = new OfflineMatch(HeroWithReviveSkill);
        LevelManager.Instance.addExp(200);
        int score = LevelManager.Instance.totalCount;
        var fallen = match.Hero;
        // Must be set before the death, which it turns from a revival into a settlement. The hero
        // has the revive skill, so finding the same object afterwards shows that quitting wins.
        TempNetData.Instance.m_bQuitByPlayer = true;

        Kill(match);
        var account = UserDataManager.Instance;
        Assert.Same(fallen, match.Hero);
        // Keeps the comparisons below from passing with zeros.
        Assert.True(score > 0);
        Assert.Equal((score, score), (account.getFinalScore(), account.getAIBestScore()));
        Assert.Equal(score, account.m_arenaData.arenaList[(int)AgeManager.Instance.arenaType].maxofflineScore);
    }

    private static void Kill(OfflineMatch match)
    {
        // Enough damage to go through any shield. The wait then lets the revival or the settling
        // of the score finish before a test looks.
        match.Hero.m_hpController.reduceHP(float.MaxValue);
        match.Player.Wait(1.6f);
    }
}
