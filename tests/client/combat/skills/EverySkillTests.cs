/*
 * Looks for skills, and combinations of them, that do nothing or leave a hero unable to hurt
 * anyone. NewHero clears the field and makes a fresh hero, skills are learned, and Fight returns
 * the damage done to a row of targets. For single skills, a text description of the hero taken
 * before and after shows whether learning changed anything.
 */
using System.Reflection;
using Velmoro.Client;
using static Velmoro.Client.ESkillType;

namespace Velmoro.Tests;

/// <summary>Takes each row of the skill table, and whole runs of picks, into a fight.</summary>
public sealed class EverySkillTests : IDisposable
{
    /// <summary>
    /// Enough hit points for a target to survive, so that damage can be read as what is missing.
    /// </summary>
    private const float Sturdy = 2000;
    private const BindingFlags AllFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Skills that change no state when learned, because the code they affect looks them up.</summary>
    private static readonly ESkillType[] LookedUp = [Special_HPLessHitAdd, Relive_Skill];

    private readonly OfflineMatch _match = new();

    public void Dispose() => _match.Dispose();

    /// <summary>
    /// Assert.All tries each row and reports the failures together, so one broken skill doesn't
    /// hide the next.
    /// </summary>
    [Fact]
    public void EverySkillChangesTheHeroAndLetsItFight() => Assert.All(SkillManager.Instance.m_SkillList.Keys.ToList(), id =>
    {
        NewHero();
        string before = DescribeHero();
        _match.Learn(id);

        // Rerolls and the skills in LookedUp needn't change the description, but the hero must
        // still be able to fight.
        Assert.True(id.IsReroll() || LookedUp.Contains(id) || DescribeHero() != before, "It changed nothing.");
        Assert.True(Fight() > 0, "The hero hurt nobody.");
    });

    [Theory]
    [InlineData(EArenaType.eLow)]
    [InlineData(EArenaType.eHeigh)]
    [InlineData(EArenaType.eHot)]
    [InlineData(EArenaType.eDark)]
    public void NoRunOfPicksLeavesTheHeroUnableToFight(EArenaType arena)
    {
        AgeManager.Instance.arenaType = arena;
        // Picks the weights by arena, so it must run after arenaType is set.
        SkillManager.Instance.updateWeightCSV();
        for (int run = 0; run < 8; run++)
        {
            var skills = NewHero();
            for (int level = 1; level <= LevelManager.maxLevel; level++)
            {
                // Fills the reel that random then reads by cell, so it has to come before each
                // pick.
                skills.random9();
                _match.Learn(skills.random(Rng.Pick(SlotMachine.OfferCells)));
            }
            // The message lists the picks, since a random run can't be understood from the arena
            // alone.
            Assert.True(Fight() > 0, string.Join(", ", skills.m_allLearnList));
        }
    }

    private SkillController NewHero()
    {
        var world = GameValues.Instance;
        // Old targets, shots and pets would otherwise count in the next hero's fight or
        // description.
        foreach (var container in new[] { world.AIObjects, world.ArrowObjects, world.BabyObjects })
            container.DestroyChildren();
        world.createPlayer(bReliveFlag: false).Position = new Vector3(0, PlayerEvent.playerY, 0);
        _match.Player.Step(2);
        return _match.Hero.m_skillController;
    }

    /// <summary>Holds the attack long enough for any charge, at a row of targets that covers every range.</summary>
    private float Fight()
    {
        float range = _match.Hero.distance;
        // Two spots are close enough for melee, and the others scale with the weapon's range.
        float[] places = [1.3f, 2.1f, range * 0.3f, range / 2, range];
        // ToList matters: left lazy, the query would add new targets each time Damage sums them.
        var targets = places.Select(x => _match.AddTarget(x, 0, Sturdy)).ToList();
        _match.Player.ShootAt(new Vector3(range, PlayerEvent.playerY, 0), holdSeconds: 0.7f);
        float Damage() => targets.Sum(target => Sturdy - target.m_hpController.HP);
        // Waits up to three seconds, but stops at the first damage to keep long runs short.
        for (int tenths = 0; tenths < 30 && Damage() == 0; tenths++)
            _match.Player.Wait(0.1f);
        _match.Player.Wait(0.3f);
        return Damage();
    }

    /// <summary>The plain values of the hero's components, its colliders and what hangs on it, and its pets.</summary>
    private string DescribeHero()
    {
        var hero = _match.Hero;
        Component[] parts = [hero, hero.m_arrowEvent, hero.m_hpController, hero.Owner.Require<EatController>("box_eat")];
        // Only primitives and enums are compared, because most references would print just a type
        // name, whatever they hold.
        var values = parts.SelectMany(part => part.GetType().GetFields(AllFields)
            .Where(field => field.FieldType.IsPrimitive || field.FieldType.IsEnum)
            .Select(field => field.GetValue(part)));
        var boxes = hero.Owner.GetAllInChildren<BoxCollider>().Select(box => box.Size * box.Owner.Scale);
        // Leaves out objects already marked for removal, and whatever lies under the arrow parent.
        int objects = hero.Owner.Descendants().Count(child => !child.IsDoomed && !child.IsWithin(hero.m_arrowEvent.arrowParent));
        return $"{string.Join(' ', values)} {boxes.Sum(size => size.X)} {objects} {hero.m_decList.Count} "
            + $"{GameValues.Instance.BabyObjects.Children.Count} {MiniMapManager.Instance.isShowBox}";
    }
}
