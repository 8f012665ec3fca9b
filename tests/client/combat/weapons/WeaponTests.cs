/*
 * Checks how a weapon is held, how holding, charging, cooldown and automatic fire turn into shots,
 * and what is left after a swap or a death. Player.ShootAt goes through the attack stick with its
 * charge and cooldown, while Fire passes both the stick and the cooldown by; the choice between
 * them decides what a test proves. Arsenal feeds the test of every weapon as well as the swapping
 * test, so a new weapon is covered by both once it has a row there. Tests that count shots often
 * set a range of 100 and a speed of 1, which keeps the shots alive until they are counted.
 */
using Velmoro.Client;
using static Velmoro.Client.ESkillType;

namespace Velmoro.Tests;

public sealed class WeaponTests : ShootingRange
{
    /// <summary>Each weapon, whether the bow shows, whether the hand shows anything, and a distance at which it hurts.</summary>
    private static readonly (ESkillType Skill, bool Bow, bool Held, float Reach)[] Arsenal =
    [
        (TYPE_END, true, true, 5), (Change_LaserCannon, false, true, 5), (Change_BigArrow, true, true, 5),
        (Change_Track, true, true, 5), (Change_Sputter, true, true, 5), (Change_Radial, false, false, 5),
        (Change_Boomerang, true, true, 5), (Change_FireBall, false, true, 5), (Change_Sickle, false, true, 5),
        (Change_Shuriken, false, true, 5), (Change_Wave, true, true, 5), (Change_Dumbbell, false, true, 5),
        (Change_BombCircle, false, true, 8), (Change_BombCross, false, true, 9.5f), (Change_Cross, false, true, 4),
        (Change_BigLascon, false, true, 5), (Change_Electric, true, true, 5), (Change_Javelin, false, true, 5),
        (Change_Trap, false, true, 2), (Change_Crescent, false, true, 5), (Change_BlowArrow, false, true, 5),
        (Change_ElectricBall, false, true, 5), (Change_SnowBall, false, true, 5), (Change_FireCracker, false, true, 8),
        (Change_MonsterFireBall, false, true, 5), (Melee_LightSaber, false, true, 4), (Melee_Sickle, false, false, 3),
        (Melee_GoldenCudgel, false, true, 4.5f), (ChangeTop_gift, false, true, 6), (Melee_Fire, false, true, 2.5f),
    ];

    /// <summary>
    /// Only the ids are handed to the theory. Each case finds its row again with Single, which
    /// throws if a skill is listed twice.
    /// </summary>
    public static TheoryData<ESkillType> Weapons => [.. Arsenal.Select(weapon => weapon.Skill)];

    private bool BowShows => Hero.m_bodyctrl.HandMask.Child("char_gong").IsActive;

    [Theory]
    [MemberData(nameof(Weapons))]
    public void EveryWeaponIsHeldAttacksHurtsAndClearsUp(ESkillType skill)
    {
        var expected = Arsenal.Single(weapon => weapon.Skill == skill);
        Match.Learn(skill);
        var target = Target(expected.Reach);
        Assert.Equal(expected.Bow, BowShows);
        Assert.Equal(expected.Held, Weapon.arrow.Any(held => held.IsActive));

        // The extra 0.1 seconds carries the hold past the charging time; a release before that
        // fires nothing.
        Player.ShootAt(East, holdSeconds: Weapon.xuliTime + 0.1f);
        Player.WaitUntil(() => Loss(target) > 0, withinSeconds: 3);
        // This counts the children of ArrowObjects rather than Shots, so leftovers without an
        // ArrowController are noticed too.
        Player.WaitUntil(() => GameValues.Instance.ArrowObjects.Children.Count == 0, withinSeconds: 4);
        Assert.Equal(0, Loss(Hero));
    }

    [Theory]
    [InlineData(300, 150)]
    [InlineData(-250, 40)]
    [InlineData(120, -220)]
    [InlineData(-60, 200)]
    public void TheAimLinePointsAtTheCursor(float x, float y)
    {
        var cursor = new Vector2(x, y);
        Player.MouseDown(cursor);
        Player.Step();

        var camera = Camera.Main!;
        var line = Weapon.jiantou!;
        var start = camera.WorldToScreen(line.Position);
        // The line's direction is compared on the screen, where the cursor lives: its foot and a
        // point one unit along Up are both projected.
        var along = camera.WorldToScreen(line.Position + line.Up) - start;
        float cosine = Vector2.Dot(Vector2.Normalize(along), Vector2.Normalize(cursor - start));
        // Rounding can push the cosine just above 1, for which Acos returns NaN, so it is capped.
        float degrees = MathF.Acos(Math.Min(cosine, 1)) / Angles.ToRadians;
        Assert.True(line.IsActive);
        Assert.InRange(degrees, 0, 0.5f);
        Player.MouseUp();
    }

    [Fact]
    public void SwappingThroughEveryWeaponLeavesNothingOnTheHero()
    {
        Match.Learn(Change_Dumbbell);
        Player.Step(2);
        // The count is taken with the dumbbell in hand, and the loop ends on the dumbbell, so both
        // counts describe the same equipment.
        int objects = Hero.Owner.Descendants().Count();

        // The gift and the fire are never given up, and the rest are swapped while the stick is held.
        var swappable = Arsenal.Select(weapon => weapon.Skill).Except([TYPE_END, ChangeTop_gift, Melee_Fire]);
        foreach (var skill in (ESkillType[])[.. swappable, Change_Shuriken, Melee_LightSaber, Change_Dumbbell])
        {
            // The swap happens between aiming and release, when the old weapon may still have an
            // aim line or a charge to clean up.
            Player.AimAt(East);
            Match.Learn(skill);
            Player.MouseUp();
            Player.Wait(0.1f);
        }
        Player.Wait(3);

        Assert.Equal(objects, Hero.Owner.Descendants().Count());
        // Some weapons disable the move stick during their attack; none may leave it that way.
        Assert.True(GameValues.Instance.moveJoy.Require<Joystick>().Enabled);
    }

    [Fact]
    public void TheGatlingSlowsTheHeroOnlyWhileItFires()
    {
        Match.Learn(Barrage_Gatlin);
        float Speed() => Hero.rigid_body.Velocity.Length();
        Player.KeyDown(Key.W);
        // The full speed is read before aiming, as the measure for both checks below.
        float full = Speed();

        Player.AimAt(East);
        Player.Step();
        Assert.Equal(full * SkillManager.Instance.m_SkillList[Barrage_Gatlin].value2, Speed(), 0.001f);
        Player.MouseUp();
        Player.Step();
        Assert.Equal(full, Speed(), 0.001f);
        Player.KeyUp(Key.W);
    }

    [Fact]
    public void OnlyTheFirstWaveOfAVolleyGoesInEveryDirection()
    {
        (Weapon.forwardCount, Weapon.backwardCount, Weapon.upCount, Weapon.forward2Count, Weapon.continueCount) = (3, 1, 1, 1, 2);
        (Hero.distance, Hero.hitSpeed) = (100, 1);
        // The counts were written directly, not learned, so the weapon has to be told to rebuild
        // itself.
        Weapon.updateArrow();

        Player.ShootAt(East);
        Player.Wait(0.3f);

        // The first wave is 3 + 1 + 1 + 1 = 6 shots: three forward ones 15 degrees apart, then
        // 270, 0 and 135. The second wave repeats the forward three. The list is not sorted, so
        // the order of creation counts as well.
        Assert.Equal([105, 90, 75, 270, 0, 135, 105, 90, 75], Shots.Select(shot => MathF.Round(shot.Owner.Euler.Y) % 360));
    }

    [Theory]
    [InlineData(Change_Shuriken)]
    [InlineData(Change_Javelin)]
    [InlineData(Arrow_Forward)]
    public void ASkillLearnedBetweenWavesIsUsedByTheNext(ESkillType skill)
    {
        Match.Learn(Arrow_Continue, skill == Arrow_Forward ? Change_Javelin : TYPE_END);
        // The first wave leaves within this call, before the new skill is learned; the second is
        // still to come.
        Weapon.onNetAttack();
        Match.Learn(skill);
        Player.Wait(0.12f);
        // The 1 is the first wave. forwardCount is read after learning, so it gives the size of
        // the second wave with the new skill.
        Assert.Equal(1 + Weapon.forwardCount, Shots.Count);
    }

    [Fact]
    public void ATapDuringTheCooldownFiresNothing()
    {
        var target = Target(3);
        Player.ShootAt(East);
        // The second tap follows at once, inside the cooldown. Had it fired, the loss would be two
        // hits.
        Player.ShootAt(East);
        Player.Wait(Hero.hitInter);
        Assert.Equal(Hero.hit, Loss(target));

        Player.ShootAt(East);
        Player.Wait(0.3f);
        Assert.Equal(2 * Hero.hit, Loss(target));
    }

    [Fact]
    public void AnUnchargedReleaseFiresNothing()
    {
        Match.Learn(Change_Electric);
        Player.ShootAt(East, holdSeconds: Weapon.xuliTime - 0.1f);
        // Two steps give a wrongly released shot time to appear.
        Player.Step(2);
        Assert.Empty(Shots);
    }

    [Fact]
    public void DyingInMidChargeGivesTheMoveStickBack()
    {
        var stick = GameValues.Instance.moveJoy.Require<Joystick>();
        Match.Learn(Change_BigLascon);
        Player.ShootAt(East);
        Assert.False(stick.Enabled);

        // Destroying the hero cuts the attack short, so the stick must come back through clean-up
        // and not through the attack's normal end.
        Hero.Owner.Destroy();
        Player.Step();
        Assert.True(stick.Enabled);
    }

    [Theory]
    [InlineData(TYPE_END)]
    [InlineData(Change_Electric)]
    public void AutomaticFireLastsAsLongAsTheStickIsHeldAndTappingDoesNotDoubleIt(ESkillType weapon)
    {
        Match.Learn(weapon, Barrage_AutoArrow);
        (Hero.distance, Hero.hitSpeed, Weapon.updateTime) = (100, 1, 0.4f);

        // If the tap's own firing went on, it would add shots to those of the long hold that
        // follows.
        Player.ShootAt(East, holdSeconds: 0.02f);
        Player.ShootAt(East, holdSeconds: 1.2f);
        // Firing that outlived the release would show up in these two seconds.
        Player.Wait(2);

        // 1.2 seconds of holding at one shot per 0.4 seconds gives 3.
        Assert.Equal(3, Shots.Count);
    }

    [Fact]
    public void TheSabersCriticalHitsNeitherStackNorStick()
    {
        Match.Learn(Melee_LightSaber);
        var saber = Weapon.arrow[0].Require<ArrowController>();
        float plain = saber.hit;

        saber.critRate = 1;
        Player.ShootAt(East);
        // The saber object is kept between attacks, so its hit persists. Two critical hits in a
        // row must give 2 * plain, not 4 * plain.
        Player.ShootAt(East);
        Assert.Equal((true, 2 * plain), (saber.isCrit, saber.hit));

        saber.critRate = 0;
        Player.ShootAt(East);
        Assert.Equal((false, plain), (saber.isCrit, saber.hit));
    }

    [Theory]
    [InlineData(Change_Trap)]
    [InlineData(Change_FireBall)]
    public void AMeleeWeaponHurtsOncePerIntervalWhateverWasThrownBefore(ESkillType before)
    {
        var target = Target(1.5f);
        Match.Learn(before, Melee_GoldenCudgel);
        Player.Wait(1);
        // Nothing is fired here: the cudgel hurts by being near the target, four times in the
        // second. Settings left over from the earlier weapon would change that number.
        Assert.Equal(4 * Hero.hit, Loss(target), 0.01f);
    }

    [Fact]
    public void OneTrapTooManyClosesTheOldest()
    {
        Match.Learn(Change_Trap);
        int limit = (int)SkillManager.Instance.GetSkillData(Change_Trap)!.value1;
        Fire();
        var oldest = Weapon.m_trapList[0];
        // With the trap already laid, this makes limit + 1, one more than may stay open.
        for (int i = 0; i < limit; i++)
            Fire();
        Player.Wait(1);

        // The variable still holds its reference, so this passes only because == treats a
        // destroyed object as null. Assert.Null would look at the reference itself.
        Assert.True(oldest == null);
        Assert.Equal(limit, Shots.Count);
    }

    [Theory]
    [InlineData(1.5f, 1)]
    [InlineData(8, 8)]
    public void ARowHasOneSpikeForEachUnitOfRange(float range, int spikes)
    {
        Match.Learn(Change_Radial);
        // The range is set after learning, so that the skill's own modifiers cannot change it.
        // Fractions are dropped: 1.5 gives one spike, not two.
        Hero.distance = range;
        Fire();
        Player.Step();
        Assert.Equal(spikes, Shots.Single().Owner.Children.Count);
    }
}
