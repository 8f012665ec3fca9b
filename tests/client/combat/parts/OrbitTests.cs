/*
 * Covers the shields and shurikens that circle a hero, and the nails it drops as it walks. Skills
 * create them, after which the match moves them and their colliders decide who is hurt. Offline a
 * touch changes health directly, while online it is only written to TempNetData as a report.
 */
using Velmoro.Client;
using static Velmoro.Client.ESkillType;

namespace Velmoro.Tests;

public sealed class OrbitTests : IDisposable
{
    private readonly OfflineMatch _match = new();

    public void Dispose() => _match.Dispose();

    [Fact]
    public void ShieldsAndShurikensCircleLevelInTheNumbersTheSkillsGive()
    {
        var hero = _match.Hero;
        _match.Learn(Get_Shield, Get_Shield1, Get_Bodyguard, Get_Bodyguard33);
        hero.getShield(0);
        var first = hero.m_shuriken[0].Position;
        _match.Player.Step(7);

        Assert.Equal((2, 4), (hero.m_shield.Count, hero.m_shuriken.Count));
        Assert.NotEqual(first, hero.m_shuriken[0].Position);
        // Seven steps have passed, so height and gap must hold while the ring turns, not just
        // where it starts.
        Assert.All(hero.m_shield.Concat(hero.m_shuriken), item => Assert.Equal(1, item.Position.Y, 0.001));
        Assert.Equal(2, Vector3.Distance(hero.m_shield[0].Position, hero.m_shield[1].Position), 0.001);
    }

    [Fact]
    public void AShieldStopsTheArrowsThatMeetIt()
    {
        var bot = _match.AddTarget(4, 0);
        bot.m_skillController.switchSkillType(Get_Shield, ELearnSkillType.eLevel);
        // Disabled so that it doesn't turn the ring itself and the angles set below stay in force.
        bot.Enabled = false;
        // At 270 the shield meets the arrow, and at 90 it is on the far side. The blocked shot has
        // to come first, since lost health would carry over into the next check.
        foreach (var (shieldYaw, isHurt) in new[] { (270, false), (90, true) })
        {
            bot.rotateDun.LocalEuler = new Vector3(90, shieldYaw, 0);
            _match.Player.ShootAt(bot.Owner.Position);
            _match.Player.Wait(0.6f);
            Assert.Equal(isHurt, bot.m_hpController.HP < 125);
        }
    }

    [Fact]
    public void AShurikenCutsThroughInvulnerabilityAndAKillScores()
    {
        var bot = _match.AddTarget(2, 0, hitPoints: 25);
        bot.createWudi();
        _match.Learn(Get_Bodyguard);
        _match.Player.WaitUntil(() => bot.isDead, withinSeconds: 1);
        Assert.Equal(100, LevelManager.Instance.totalCount);
        Assert.Equal(125, _match.Hero.m_hpController.HP);
    }

    [Fact]
    public void OnlineAShurikenOnlyReportsItsCut()
    {
        _match.Learn(Get_Bodyguard);
        // Far from the target, so that no orbiting shuriken touches it and the direct call below
        // is the only contact.
        _match.Hero.Owner.Position = new Vector3(9, 1, 0);
        var remote = _match.AddTarget(0, 0, type: EPlayerType.eEnemy);
        remote.Owner.Add<EnemyMove>().entityId = 77;
        (remote.reboundHitRatio, _match.Hero.vampireRatio) = (0.25f, 0.75f);

        GameValues.Instance.OnNet = true;
        _match.Hero.m_shuriken[0].Require<Shuriken>().WhenTriggerEntered(remote.Require<BoxCollider>());
        var report = TempNetData.Instance;
        // A cut of 10 gives back 10 * 0.75 = 7.5 and reflects 10 * 0.25 = 2.5, which makes 5 for
        // the hero. The target's own health stays as it was.
        Assert.Equal((77, -10, 5, 125), (report.enemyId, report.enemyHurt, report.myHurt, remote.m_hpController.HP));
    }

    [Theory]
    [InlineData(3599, 359)]
    [InlineData(3600, 0)]
    public void OnlineTheOrbitsFollowTheServersClock(long serverTime, int angle)
    {
        // Both entry times lie a second back, so the server's present time works out as
        // serverTime. The ring turns one degree per 10 ms: 3599 gives 359, and 3600 completes the
        // circle.
        TempNetData.Instance.enterRoomTime = Clock.RealMilliseconds - 1000;
        TempNetData.Instance.herosList = new HerosList { enterRoomTime = serverTime - 1000 };
        Assert.Equal(angle, PlayerEvent.getStartAngle());
    }

    [Fact]
    public void DroppedNailsHurtWhoeverStepsOnThemAndThenRustAway()
    {
        _match.Learn(Special_Nail);
        _match.Player.Hold(1, Key.D);
        // A live list: it shrinks as nails vanish, which the last wait relies on.
        var nails = GameValues.Instance.ArrowObjects.Children;
        Assert.InRange(nails.Count, 6, 7);

        var bot = _match.AddTarget(nails[1].Position.X, nails[1].Position.Z);
        _match.Player.Wait(0.5f);
        Assert.True(bot.m_hpController.HP < 125);
        Assert.Equal(125, _match.Hero.m_hpController.HP);
        _match.Player.WaitUntil(() => nails.Count == 0);
    }
}
