/*
 * Follows projectiles through flight, winding paths, walls, shields and explosions, and checks the
 * things that circle the hero or lie on the ground. Most tests learn a skill, place targets, call
 * Fire for one wave along +x, then let time pass and read Shots or Loss. The skill has to be
 * learned before Fire, because the wave is built from the weapon as it is then. Headings are in
 * degrees, with 90 along +x and 0 along +z.
 */
using Velmoro.Client;
using static Velmoro.Client.ESkillType;

namespace Velmoro.Tests;

public sealed class ProjectileTests : ShootingRange
{
    [Fact]
    public void AnArrowFallsAtItsRangeAndIsGoneSoonAfter()
    {
        Fire();
        var arrow = Shots.Single();
        Player.Wait(0.3f);
        Assert.Equal(EArrowControl.Stand, arrow.state);
        // The flight is measured from 1 unit ahead of the hero, hence 1 + distance.
        Assert.Equal(1 + Hero.distance, arrow.Owner.Position.X, 0.6f);
        Assert.Equal(0.3f, arrow.Owner.Position.Y, 0.01f);

        Player.Wait(0.25f);
        Assert.Empty(Shots);
    }

    [Fact]
    public void ABoomerangHurtsOnItsWayOutAndOnItsWayBack()
    {
        Match.Learn(Change_Boomerang);
        var target = Target(3);
        Fire();
        Player.WaitUntil(() => Shots.Count == 0);
        Assert.Equal(2 * Hero.hit, Loss(target), 0.01f);
    }

    /// <summary>
    /// Seen from the hero, the targets lie about 18 and 34 degrees off the heading, so the limit
    /// for steering must fall between the two.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(4, false)]
    public void ATrackerSteersOnlyTowardWhatIsNearItsHeading(float aside, bool steers)
    {
        Match.Learn(Change_Track);
        Target(6, aside);
        Fire();
        Player.Step(8);
        Assert.Equal(steers, Shots.Single().Owner.Euler.Y < 85);
    }

    [Theory]
    [InlineData(Trajectory_CurveSmall)]
    [InlineData(Trajectory_CurveBig)]
    [InlineData(Trajectory_Fold)]
    [InlineData(Trajectory_RightAngle)]
    public void AWindingPathSwingsToBothSidesAndStillGoesForward(ESkillType path)
    {
        (Weapon.trajectory, Hero.distance) = (path, 100);
        // A range of 100 keeps the arrow flying through the 41 steps sampled below.
        Fire();
        var arrow = Shots.Single().Owner;
        var headings = new List<float>();
        for (int i = 0; i < 41; i++)
        {
            Player.Step();
            headings.Add(Angles.Between(90, arrow.Euler.Y));
        }

        // The samples must contain the extreme of both sides; the swing is then equal left and
        // right to within 0.1 degrees.
        Assert.Equal(-headings.Min(), headings.Max(), 0.1f);
        Assert.InRange(headings.Max(), 29, 91);
        // Sideways drift may not reach a third of the way gained along +x.
        Assert.True(arrow.Position.X > 3 * Math.Abs(arrow.Position.Z));
    }

    [Theory]
    [InlineData(TYPE_END)]
    [InlineData(Change_LaserCannon)]
    public void AnOrbitingShotReachesBehindTheHero(ESkillType weapon)
    {
        Match.Learn(weapon, Trajectory_Around);
        // The orbit has to pass 2.1 units behind the hero, yet never reach the target 4 units
        // ahead, which a straight shot would hit.
        var (behind, ahead) = (Target(-2.1f), Target(4));
        Fire();
        Player.Wait(1);
        Assert.Equal((true, false), (Loss(behind) > 0, Loss(ahead) > 0));
    }

    [Theory]
    [InlineData(Trajectory_CurveSmall)]
    [InlineData(Trajectory_Fold)]
    public void AShapedBeamStillHurtsAtItsFarEnd(ESkillType path)
    {
        Match.Learn(Change_LaserCannon, path);
        // The target stands at the full range, where a bent beam is most likely to fall short.
        var target = Target(Hero.distance);
        Fire();
        Player.Wait(0.25f);
        Assert.True(Loss(target) > 0);
        Assert.Empty(Shots);
    }

    [Theory]
    [InlineData(TYPE_END, false)]
    [InlineData(Change_FireBall, false)]
    [InlineData(Change_Boomerang, false)]
    [InlineData(Change_Crescent, false)]
    [InlineData(Change_LaserCannon, true)]
    [InlineData(Special_ArrowThrough, true)]
    public void AWallSheltersFromAllButBeamsAndPiercingArrows(ESkillType skill, bool hurts)
    {
        Match.Learn(skill);
        Match.AddWall(3, 0);
        var target = Target(5);
        Fire();
        Player.Wait(2);
        Assert.Equal(hurts, Loss(target) > 0);
        Assert.Empty(Shots);
    }

    [Fact]
    public void AnArrowReboundsOnceAtTheSeamOfTwoWalls()
    {
        Match.Learn(Special_ReboundWall);
        // Two walls in the same place make the arrow meet both at once. One rebound turns it from
        // 90 to 0; a second would turn it back to 90.
        Match.AddWall(4, 0, heading: 45);
        Match.AddWall(4, 0, heading: 45);
        Fire();
        var arrow = Shots.Single();
        Player.Step(8);

        Assert.Equal(0, Angles.Between(0, arrow.Owner.Euler.Y), 0.1f);
        // The range is multiplied by value1 once, which also shows that only one rebound was
        // counted.
        Assert.Equal(Hero.distance * SkillManager.Instance.GetSkillData(Special_ReboundWall)!.value1, arrow.distance);
    }

    [Fact]
    public void AGiftReleasesFourPlainArrowsAtRightAngles()
    {
        Match.Learn(ChangeTop_gift);
        Player.ShootAt(East);
        // The gift flies as a single shot, so a second one means that it has opened.
        Player.WaitUntil(() => Shots.Count > 1);

        Assert.All(Shots, shot => Assert.Equal(TYPE_END, shot.arrowType));
        // The remainder turns a heading that rounds to 360 into 0.
        Assert.Equal([0, 90, 180, 270], Shots.Select(shot => MathF.Round(shot.Owner.Euler.Y) % 360).Order());
    }

    [Theory]
    [InlineData(Change_BombCircle)]
    [InlineData(Change_FireCracker)]
    [InlineData(Change_BombCross)]
    public void AnExplosionCatchesEveryoneInIt(ESkillType bomb)
    {
        Match.Learn(bomb);
        // Both stand 1.5 units beside the line of fire, so the bomb passes between them and only
        // its blast can hurt them.
        PlayerEvent[] caught = [Target(7, 1.5f), Target(7, -1.5f)];
        var spared = Target(9, 2.5f);
        Fire();
        Player.Wait(2);

        Assert.All(caught, target => Assert.True(Loss(target) > 0));
        Assert.Equal(0, Loss(spared));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(180, false)]
    public void AShieldStopsTheArrowsThatMeetItButNotItsOwners(float turn, bool blocked)
    {
        var target = Target(4);
        target.m_skillController.switchSkillType(Get_Shield, ELearnSkillType.eLevel);
        // Disabling the fighter stops its updates, so the shield stays where the next lines turn
        // it.
        target.Enabled = false;
        var shield = target.m_shield[0];
        float bearing = MathF.Atan2(shield.Position.X - 4, shield.Position.Z) * Angles.ToDegrees;
        // 270 is the direction from the target to the hero. Turning by 270 - bearing brings the
        // shield between them, and a further 180 puts it behind the target.
        target.rotateDun.RotateAround(target.Owner.Position, Vector3.UnitY, 270 - bearing + turn);

        Hero.hitSpeed = 90;
        Fire();
        // The target shoots back in both cases. With the shield in front, its arrow has to pass
        // its own shield to hurt the hero.
        Fire(target, x: -1);
        Player.Wait(0.3f);

        Assert.Equal(blocked, Loss(target) == 0);
        Assert.True(Loss(Hero) > 0);
    }

    [Theory]
    [InlineData(Get_Bodyguard)]
    [InlineData(Get_Nail)]
    public void WhatCirclesTheHeroHurtsThoseWhoStandClose(ESkillType skill)
    {
        Match.Learn(skill);
        var target = Target(skill == Get_Nail ? 1 : 1.5f);
        // The wait is the check here: no assertion follows it.
        Player.WaitUntil(() => Loss(target) > 0, withinSeconds: 5);
    }

    [Fact]
    public void DroppedNailsHurtThoseWhoFollow()
    {
        Match.Learn(Special_Nail);
        Player.Hold(0.6f, Key.D);
        // The target goes onto a nail already dropped, not beside the hero, who has walked on.
        var nail = Shots[0].Owner.Position;
        var target = Target(nail.X, nail.Z);
        Player.WaitUntil(() => Loss(target) > 0, withinSeconds: 0.5f);
    }
}
