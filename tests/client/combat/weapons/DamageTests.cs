/*
 * Measures what a shot does to hit points, to kill scores and, online, to the totals kept in
 * TempNetData. Shoot fires one wave along +x and lets a quarter of a second pass, after which Loss
 * tells how many hit points a fighter lacks. Offline a hit lowers hit points at once, while online
 * it is only added up in Net. RemoteHero also sets OnNet, so a test is online from its first call
 * on.
 */
using Velmoro.Client;
using static Velmoro.Client.ESkillType;

namespace Velmoro.Tests;

public sealed class DamageTests : ShootingRange
{
    private static TempNetData Net => TempNetData.Instance;

    /// <summary>
    /// Defence is subtracted before the taken factor applies: (25 - 5) * 0.5 = 10, not 25 * 0.5 - 5
    /// = 7.5. A reduction of 0.4 leaves 25 * 0.6 = 15. The bounds show in 80, which is cut to 50,
    /// and in 25 - 30, which is raised to 5.
    /// </summary>
    [Theory]
    [InlineData(25, 5, 0.5f, 0, EModeType.eOneUnlimited, 10)]
    [InlineData(25, 0, 1, 0.4f, EModeType.eOneUnlimited, 15)]
    [InlineData(80, 0, 1, 0, EModeType.eOneUnlimited, 50)]
    [InlineData(25, 30, 1, 0, EModeType.eOneUnlimited, 5)]
    [InlineData(25, 0, 1, 0, EModeType.eOneUnlimitedNew, 17.75f)]
    [InlineData(6, 0, 1, 0, EModeType.eOneUnlimitedRoomNew, 5)]
    public void DefencesAndTheModeShapeAHitWithinItsBounds(
        float hit, float defence, float taken, float reduction, EModeType mode, float expected)
    {
        var target = Target(3);
        GameLogic.ModeManager.modeType = mode;
        (Hero.hit, target.defence, target.hitted, target.m_decList[Dec_Throw]) = (hit, defence, taken, reduction);
        Shoot();
        Assert.Equal(expected, Loss(target), 0.001f);
    }

    [Fact]
    public void AChallengerCanExceedTheUpperBound()
    {
        var target = Target(3);
        (Hero.hit, Hero.chanllengeRatio, target.m_skillController.level) = (80, 1.5f, 2);
        Shoot();
        // 75 is 1.5 times the usual upper bound of 50; with no bound at all the hit would be 80 *
        // 1.5 = 120.
        Assert.Equal(75, Loss(target));
    }

    [Fact]
    public void AHitHealsAVampireAndPricksItBack()
    {
        var target = Target(3);
        // The hero must lack health first, or the healing would have nothing to restore. Half of
        // the 20 comes back as 10, and a fifth, 4, is taken as rebound.
        Hero.m_hpController.reduceHP(50);
        (Hero.hit, Hero.vampireRatio, target.reboundHitRatio) = (20, 0.5f, 0.2f);
        Shoot();
        Assert.Equal(50 - 10 + 4, Loss(Hero), 0.001f);
    }

    [Fact]
    public void AnArrowKnocksBackAndAKillIsCredited()
    {
        // Twice the hit lets the bot survive the first arrow, so the knock-back can be read before
        // the second one kills it. Target would not do here, because it turns the knock-back off.
        var bot = Match.AddTarget(3, 0, hitPoints: 2 * Hero.hit);
        // The level puts the bot above the hero, so the kill also enters the "above me" counters.
        bot.m_skillController.level = 3;
        Shoot();
        Assert.True(bot.Owner.Position.X > 3.2f);
        Assert.False(bot.isDead);

        Shoot();
        var conditions = ConditionManager.Instance;
        var arena = UserDataManager.Instance.GetArenaData().arenaList[(int)AgeManager.Instance.arenaType];
        Assert.True(bot.isDead);
        Assert.Equal((1, 1, 1), (conditions.offLineBeatNum, conditions.offLineAboveMeBeatNum, conditions.offNSBeatNum));
        Assert.Equal((1, 1), (arena.killoffline, arena.killofflineover));
        Assert.Equal(300, LevelManager.Instance.totalCount);
    }

    [Fact]
    public void ABotScoresForAKillAndTheHeroDoesNot()
    {
        // Both stand at z = 4, away from the hero, and a single hit point makes the first arrow
        // deadly.
        var (killer, victim) = (Target(0, 4), Match.AddTarget(3, 4, hitPoints: 1));
        Shoot(killer);
        Assert.True(victim.isDead);
        Assert.Equal((100, 0), (killer.m_skillController.totalCount, ConditionManager.Instance.offLineBeatNum));
    }

    [Fact]
    public void InvulnerabilityTakesTheArrowButNoHarm()
    {
        var target = Target(3);
        target.createWudi();
        Shoot();
        Assert.Equal(0, Loss(target));
        Assert.Empty(Shots);
    }

    [Theory]
    [InlineData(false, 50)]
    [InlineData(true, 100)]
    public void OnlineHitsAddUpForTheServerAndChangeNoHitPoints(bool isMonster, float reported)
    {
        var enemy = RemoteHero(3, entityId: 7);
        (Hero.hit, Hero.vampireRatio, enemy.reboundHitRatio, enemy.isMonster) = (25, 0.1f, 0.3f, isMonster);
        Shoot();
        Shoot();

        Assert.Equal(0, Loss(enemy));
        Assert.Equal((-reported, 7L, 3f, 0f), (Net.enemyHurt, Net.enemyId, Net.enemyX, Net.enemyY));
        // Rebound costs 0.3 and vampirism returns 0.1 of the reported damage. For 50 that is -15 +
        // 5 = -10.
        Assert.Equal(-0.2f * reported, Net.myHurt, 0.001f);
    }

    [Theory]
    [InlineData(EPlayerType.eEnemy, 0)]
    [InlineData(EPlayerType.eMonster, -25)]
    public void OnlineOnlyAMonstersHitOnTheHeroIsReported(EPlayerType shooterType, float reported)
    {
        var shooter = RemoteHero(-3, entityId: 7);
        (shooter.playerType, shooter.hit) = (shooterType, 25);
        Shoot(shooter);
        Assert.Equal((reported, 0f), (Net.myHurt, Loss(Hero)));
    }

    [Fact]
    public void ArrowsPassThroughTeamMates()
    {
        // The nearer fighter, id 2, would stop the arrow if it counted as an enemy; only id 7
        // behind it may be reported.
        RemoteHero(2.5f, entityId: 2);
        RemoteHero(5, entityId: 7);
        (GameLogic.ModeManager.modeType, Net.entityId) = (EModeType.e5V5Limited, 1);
        Shoot();
        Assert.Equal((7L, -Hero.hit), (Net.enemyId, Net.enemyHurt));
    }

    [Fact]
    public void AnOnlineAttackIsStampedOnTheServersClock()
    {
        GameValues.Instance.OnNet = true;
        Net.herosList = new HerosList { enterRoomTime = 5000 };
        Net.enterRoomTime = Clock.RealMilliseconds;
        Player.ShootAt(East, holdSeconds: 1);
        // The server's clock read 5000 on entry and the stick is held for 1000 milliseconds, so
        // 6000 is expected, with 100 to spare for frames.
        Assert.InRange(Net.skillTime, 6000, 6100);
    }

    private void Shoot(PlayerEvent? shooter = null)
    {
        Fire(shooter);
        Player.Wait(0.25f);
    }

    private PlayerEvent RemoteHero(float x, long entityId)
    {
        var enemy = Target(x, type: EPlayerType.eEnemy);
        // EnemyMove is there to carry the entity id; it is disabled so that the fighter stays
        // where the test put it.
        var mover = enemy.Owner.Add<EnemyMove>();
        (mover.entityId, mover.Enabled) = (entityId, false);
        GameValues.Instance.OnNet = true;
        return enemy;
    }
}
