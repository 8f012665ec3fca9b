/*
 * Checks what learned skills do to a hero: its attributes, its weapon, the things attached to it
 * and the pool of skills left to draw. Learning goes through the match to the SkillController,
 * which recomputes the hero from the list of skills it holds. Expected values come from the skill
 * table by way of Row, so they follow changes to the numbers there. The later tests cover online
 * play, where a pick is uploaded and takes effect through the server's lists.
 */
using Velmoro.Client;
using static Velmoro.Client.ESkillType;

namespace Velmoro.Tests;

public sealed class SkillEffectTests : IDisposable
{
    private readonly OfflineMatch _match = new();

    private PlayerEvent Hero => _match.Hero;

    private SkillController Skills => Hero.m_skillController;

    public void Dispose() => _match.Dispose();

    [Fact]
    public void AttributesAreRaisedFirstThenMultipliedAndNeverPileUp()
    {
        _match.Learn(Arrow_Forward, Ability_AddHit1, Ability_AddHit1, Ability_HitInterval1, Ability_Armor, ArenaLow_Garment);
        // An extra refresh has to start from the base values again; building on the last result
        // would multiply everything twice.
        Skills.updateBaseAttributes();

        // Arrow_Forward is learned first, yet its factor applies after the raise. Ability_AddHit1
        // is learned twice but raises the hit only once.
        Assert.Equal((25 + Row(Ability_AddHit1).value1) * Row(Arrow_Forward).ModiHit, Hero.hit, 0.001);
        Assert.Equal(0.5 / Row(Ability_HitInterval1).ModiHitInter, Hero.hitInter, 0.001);
        Assert.Equal(Row(Ability_Armor).value1 * Row(ArenaLow_Garment).value1, Hero.hitted, 0.001);
        Assert.Equal(5 * Row(Ability_Armor).ModiSpeed, Hero.moveSpeed, 0.001);
        // Six picks, but five different skills, as the second list is keyed by skill.
        Assert.Equal((6, 5), (Skills.m_learnSkillList.Count, Skills.m_currentSkillList.Count));
    }

    [Fact]
    public void SpeedIsCappedAndARefreshInGrassKeepsTheSlowdown()
    {
        _match.Learn(Ability_Speed, Ability_Speed2, New_Ability_Speed2, Special_Skate);
        // The cap is one and a half times the usual speed of 5.
        Assert.Equal(7.5f, Hero.moveSpeed);

        Hero.IsGrass = true;
        // Learning refreshes the attributes while the hero is in grass. The factor of 0.7 must
        // survive that and apply just once, after the cap: 7.5 * 0.7 = 5.25.
        _match.Learn(Ability_AddHit1);
        Assert.Equal(7.5 * 0.7, Hero.moveSpeed, 0.001);
        Hero.IsGrass = false;
        Assert.Equal(7.5, Hero.moveSpeed, 0.001);
    }

    [Fact]
    public void ACowardChangesOnlyAtLowHealth()
    {
        var coward = Row(Special_Coward);
        _match.Learn(Special_Coward);

        // The threshold is inclusive: at value1 the factors apply, and one point more brings back
        // 5 and 25.
        Hero.m_hpController.setHP(coward.value1);
        Assert.Equal((5 * coward.value2, 25 * coward.value3), (Hero.moveSpeed, Hero.hit));
        Hero.m_hpController.addHP(1);
        Assert.Equal((5, 25), (Hero.moveSpeed, Hero.hit));
    }

    [Fact]
    public void ANewWeaponSendsTheOldOneBackToThePoolWithItsWeight()
    {
        // A skill's weight is the number of times its id stands in the pool.
        int weight = Skills.m_currentSkill.Count(id => id == Melee_LightSaber);
        _match.Learn(Melee_LightSaber);
        Assert.DoesNotContain(Melee_LightSaber, Skills.m_currentSkill);

        _match.Learn(Change_Shuriken);

        Assert.Equal([Change_Shuriken], Skills.m_currentSkillList.Keys);
        Assert.Equal((false, TYPE_END), (Hero.m_arrowEvent.isMelee, Hero.m_arrowEvent.meleeType));
        Assert.Equal(25 * Row(Change_Shuriken).ModiHit, Hero.hit);
        // Rules out a weight of 0, with which the comparison below would hold even if nothing had
        // been returned.
        Assert.InRange(weight, 1, int.MaxValue);
        Assert.Equal(weight, Skills.m_currentSkill.Count(id => id == Melee_LightSaber));
    }

    [Fact]
    public void TheFlamethrowerMasksEveryOtherWeaponEvenTheOneItReplaced()
    {
        _match.Learn(Change_FireBall, Melee_Fire);

        // A replaced weapon normally goes back to the pool, so the fireball is the one most likely
        // to slip through.
        Assert.DoesNotContain(Skills.m_currentSkill, id => id.IsWeapon());
    }

    [Fact]
    public void TheChargedBurstOutlastsAChangeOfProjectile()
    {
        _match.Learn(Special_Continue3, Change_FireBall);

        Assert.Equal(EAttackType.eXuliActive, Hero.m_arrowEvent.attackType);
    }

    [Fact]
    public void TheNailRingHurtsOnTouchAndIsRebuiltWhenTheHeroGrows()
    {
        _match.Learn(Get_Nail);
        // Growing comes after the ring exists. The rebuild must replace the old nails, leaving
        // eight and not sixteen.
        Hero.setPlayerScale(1.5f);
        var target = _match.AddTarget(1.2f, 0);
        _match.Player.WaitUntil(() => target.m_hpController.HP < 125, withinSeconds: 0.4f);

        var nails = Hero.Owner.Child("baby").Children;
        Assert.Equal(8, nails.Count);
        Assert.All(nails, nail => Assert.Equal(0.9, (nail.LocalPosition with { Y = 0 }).Length(), 0.02));
        // The wait ends at the first loss of health, so exactly one touch has been counted.
        Assert.Equal(125 - Row(Get_Nail).value1, target.m_hpController.HP);
    }

    [Fact]
    public void EffectBulletsComeFromTheShippedTableEvenWhenTheServerHasReplacedIt()
    {
        var manager = SkillManager.Instance;
        // Sends each row through SkillData2 and back, to stand for a table received from the
        // server.
        manager.m_SkillList = manager.m_SkillList.Values.Select(SkillData2.create).Select(SkillData.create)
            .ToDictionary(row => row.type);

        _match.Learn(Ability_AddHit1);
        Assert.Equal(0, Hero.EffetBulletSkillID);
        // The newer skill is learned last, but the id of the older one is what the hero keeps.
        _match.Learn(Ability_AddHit5, New_Ability_AddHit5);
        Assert.Equal((int)Ability_AddHit5, Hero.EffetBulletSkillID);
    }

    [Fact]
    public void OnlineAPickIsUploadedOnceAndTheServersEchoAddsOnlyWhatIsNew()
    {
        GameValues.Instance.OnNet = true;
        var net = TempNetData.Instance;
        // The reroll must not overwrite the uploaded shield, and the shield itself has no effect
        // until the server confirms it.
        _match.Learn(Get_Shield, Special_RandomAgain1);
        Assert.Equal(((int)Get_Shield, 1), (net.learnSkillId, net.learnSkillType));
        Assert.Equal(0, Hero.shieldCount);

        var lists = new Dictionary<int, List<int>> { [1] = [(int)Get_Shield, (int)Arrow_Forward], [2] = [(int)Arrow_Backward] };
        Skills.checkNewSkill(lists);
        // A repeated echo must add nothing. List 2 also fills m_skinSkillList, and no echoed skill
        // is uploaded again.
        Skills.checkNewSkill(lists);

        Assert.Equal([Get_Shield, Arrow_Forward, Arrow_Backward], Skills.m_allLearnList);
        Assert.Equal([Arrow_Backward], Skills.m_skinSkillList);
        Assert.Equal((int)Get_Shield, net.learnSkillId);
    }

    [Fact]
    public void AnOnlineMonsterHasAFixedRangeAndIsRebuiltWhenItsSkillsChange()
    {
        var monster = _match.AddTarget(0, 5, type: EPlayerType.eEnemy);
        monster.isMonster = true;
        var lists = new Dictionary<int, List<int>> { [1] = [(int)Change_MonsterFireBall] };
        Assert.False(monster.m_skillController.isMonsterHaveRebuild(lists));

        monster.m_skillController.checkNewSkill(lists);
        Assert.Equal(8, monster.distance);
        Assert.False(monster.m_skillController.isMonsterHaveRebuild(lists));

        // Grows the very list passed in before, so the change shows only if the controller
        // compares it with a record of its own.
        lists[1].Add((int)Arrow_Forward);
        Assert.True(monster.m_skillController.isMonsterHaveRebuild(lists));
    }

    private static SkillData Row(ESkillType id) => SkillManager.Instance.m_SkillList[id];
}
