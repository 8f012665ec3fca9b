using Velmoro.Client;

namespace Velmoro.Screens;

internal static class HeroScreens
{
    [Screen("hero-roster", Scene = null)]
    public static void Roster(ScriptedPlayer player)
    {
        var match = new OfflineMatch(player);
        match.Hero.Owner.SetActive(false);
        GameValues.Instance.ShowJoysticks(false);
        foreach (var (index, skin) in LoadSkill.getSkinConfigList().Index())
        {
            var fighter = match.AddTarget(index % 8 * 2 - 7, 3.4f - index / 8 * 3.8f, skin.hp * 25, EPlayerType.eEnemy, skin.id);
            fighter.setName(skin.name);
            fighter.pp.LocalEuler = new Vector3(0, 70, 0);
        }
        player.Wait(0.5f);
    }

    [Screen("hero-effects", Scene = null)]
    public static void Effects(ScriptedPlayer player)
    {
        var match = new OfflineMatch(player);
        match.Learn(ESkillType.Get_Shield, ESkillType.Get_Shield1, ESkillType.Get_Bodyguard33, ESkillType.Special_BlueHP);
        match.Hero.m_hpController.setHP(90);
        match.Hero.setName("Juniper");
        player.AimAt(new Vector3(5, 1, 1));

        var effects = PlayerEffect.Instance;
        (string Name, Action<PlayerEvent> Show)[] cases =
        [
            ("invulnerable", fighter => fighter.createWudi()),
            ("healed", fighter => effects.EatHP(fighter.Owner)),
            ("experience", fighter => effects.EatExp(fighter.Owner)),
            ("skill", fighter => effects.EatSkill(fighter.Owner)),
            ("level", fighter => fighter.m_bodyctrl.AttachEffect("Effect/shengji")),
            ("revived", fighter => fighter.m_bodyctrl.AttachEffect("Effect/fuhuo")),
            ("appears", fighter => effects.monsterAppear(fighter.Owner)),
            ("slain", fighter => effects.monsterDead(fighter.Owner)),
            ("critical", fighter => fighter.CritAnimation()),
            ("fallen", fighter => fighter.playFellGround()),
        ];
        var fighters = cases.Select((_, index) => match.AddTarget(index % 5 * 3.6f - 7.2f, index < 5 ? 3.5f : -4.5f)).ToList();
        foreach (var (fighter, (name, show)) in fighters.Zip(cases))
        {
            fighter.setName(name);
            show(fighter);
        }
        player.Wait(0.25f);
        fighters[^2].m_hpController.reduceHP(50);
        effects.Hitted(fighters[^2].Owner);
        player.Wait(0.1f);
    }
}
