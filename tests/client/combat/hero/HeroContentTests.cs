/*
 * Checks the game's content by using it in an offline match: heroes, their clips, the gunner's
 * idling and the effects. The first two tests walk through the whole skin list, so a hero added to
 * the configuration is covered without a new case. Each test has its own match, which Dispose
 * ends.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

public sealed class HeroContentTests : IDisposable
{
    private readonly OfflineMatch _match = new();

    public void Dispose() => _match.Dispose();

    [Fact]
    public void EveryHeroEntersAMatchWithItsHitPointsSkillsPortraitAndTexts()
    {
        foreach (var skin in LoadSkill.getSkinConfigList())
        {
            UserDataManager.Instance.setSkinId(skin.id);
            GameValues.Instance.createPlayer(bReliveFlag: false);
            _match.Player.Step(2);

            var skills = _match.Hero.m_skillController.m_currentSkillList.Keys.Select(skill => (int)skill);
            // Compares the joined text, so a missing skill, an extra one or another order fails.
            Assert.Equal(skin.skillIds, string.Join(';', skills));
            // The configured hp counts units of 25 hit points; the hero may have more but not
            // less.
            Assert.True(_match.Hero.m_hpController.HP >= skin.hp * 25);
            Assert.NotNull(Resources.Load<Picture>($"char_{skin.skinId}"));
            Assert.Equal(skin.name, LanguageManager.Text($"skin_name_{skin.id}"));
            // Fails if the key comes back in place of a description.
            Assert.DoesNotContain("skin_des", LanguageManager.Text($"skin_des_{skin.id}"));
            // A hero needs one way to be had: being number 1, a buy value above 2, or a price
            // above 0.
            Assert.True(skin.id == 1 || skin.buy > 2 || skin.skinPrice > 0, $"{skin.name} cannot be had");
        }

        // A place that no hero fills shows the portrait of skin 0.
        Assert.NotNull(Resources.Load<Picture>(Utils.GetHeroIconName(0)));
    }

    [Fact]
    public void EveryBodyPlaysTheVeryClipThatIsAskedFor()
    {
        // Taken from the clips of every attack kind, so a new kind is covered as soon as it is in
        // the enum.
        var poses = Enum.GetValues<EAttackKind>().Select(WeaponClips.Of)
            .SelectMany(set => new[] { set.Run, set.Aim, set.AimRun, set.Hit });
        string[] attacks = ["attack", "attack2", "knifeAttack", "javelinAttack_b", "ShurikenAttack_b", "GunAttack", "DartAttack"];
        // Except works on sets, so a pose that several weapons share is asked for only once.
        string[] requests = [.. poses.Except(["knifeStand", "GunStand"]), .. attacks, "stand1", "stand4", "dead"];
        foreach (var skin in LoadSkill.getSkinConfigList())
        {
            var fighter = _match.AddTarget(0, 9, type: EPlayerType.eEnemy, skinId: skin.id);
            Assert.All(requests, request =>
            {
                fighter.play3DAnimation(request);
                // Compares the clip that really plays, so a body that falls back to another one is
                // caught.
                Assert.Equal(request, fighter.char01!.Current);
            });
            fighter.Owner.Destroy();
        }
    }

    [Fact]
    public void AGunnerStandingStillIdlesNowAndThen()
    {
        _match.Learn(ESkillType.Change_LaserCannon);
        var clips = _match.Hero.char01!;
        Assert.Equal("GunStand", clips.Current);
        _match.Player.Wait(3.1f);
        Assert.Equal("GunIdle", clips.Current);
        // Waits for exactly the idle clip's length, after which the stand must be back.
        _match.Player.Wait(clips.LengthOf("GunIdle"));
        Assert.Equal("GunStand", clips.Current);
    }

    [Fact]
    public void EffectsRemoveThemselvesAndLevelUpsShareOne()
    {
        var hero = _match.Hero.Owner;
        var effects = PlayerEffect.Instance;
        Action<SceneObject>[] plays =
        [
            effects.EatHP, effects.EatExp, effects.EatSkill, effects.Hitted,
            effects.monsterAppear, effects.monsterDead, effects.LevelUp,
        ];
        // Played once before the count, so its effect is part of the number. The second level-up
        // below must then add nothing, and the other effects must be gone within 3 seconds.
        effects.LevelUp(hero);
        int before = hero.Descendants().Count();

        Array.ForEach(plays, play => play(hero));
        _match.Hero.CritAnimation();
        _match.Hero.m_bodyctrl.AttachEffect("Effect/fuhuo");
        _match.Player.Wait(3);
        Assert.Equal(before, hero.Descendants().Count());
    }
}
