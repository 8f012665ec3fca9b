using static Velmoro.Client.ESkillType;

namespace Velmoro.Screens;

internal static class WeaponScreens
{
    private static readonly ESkillType[] Shot =
    [
        TYPE_END, Change_BigArrow, Change_Track, Change_Wave, Change_Electric,
        Change_BlowArrow, Change_Javelin, Change_LaserCannon, Change_BigLascon, Change_Crescent,
    ];

    private static readonly ESkillType[] Thrown =
    [
        Change_Boomerang, Change_Sickle, Change_Shuriken, Change_Dumbbell, Change_Cross,
        Change_FireBall, Change_MonsterFireBall, Change_ElectricBall, Change_SnowBall, Change_BombCross,
    ];

    private static readonly ESkillType[] Close =
    [
        Melee_Fire, Melee_LightSaber, Melee_GoldenCudgel, Melee_Sickle, Change_Radial,
        Change_Trap, Change_Sputter, ChangeTop_gift, Change_FireCracker, Change_BombCircle,
    ];

    [Screen("weapons-held", Scene = null)]
    public static void Held(ScriptedPlayer player)
    {
        LineUp(player, [.. Shot, .. Thrown, .. Close], columns: 6, spacing: new(2.8f, 2.3f), aim: new(1, -0.6f));
        player.Wait(0.5f);
    }

    [Screen("weapons-shot", Scene = null)]
    public static void Shooting(ScriptedPlayer player) => Attack(player, Shot);

    [Screen("weapons-thrown", Scene = null)]
    public static void Throwing(ScriptedPlayer player) => Attack(player, Thrown);

    [Screen("weapons-close", Scene = null)]
    public static void Striking(ScriptedPlayer player) => Attack(player, Close);

    [Screen("weapons-blasts", Scene = null)]
    public static void Blasts(ScriptedPlayer player)
    {
        // Each with the frames from its throw to its blast, so that they all go off together.
        (ESkillType Weapon, int Frames)[] bombs =
        [
            (Change_FireBall, 16), (Change_BombCircle, 41), (Change_ElectricBall, 17),
            (Change_BombCross, 37), (Change_SnowBall, 12), (Change_FireCracker, 41),
        ];
        var fighters = LineUp(player, [.. bombs.Select(bomb => bomb.Weapon)], columns: 2, spacing: new(6, 3.6f), Vector2.UnitX, -6);
        for (int framesLeft = bombs.Max(bomb => bomb.Frames); framesLeft > -9; framesLeft--)
        {
            foreach (var (fighter, _) in fighters.Zip(bombs).Where(each => each.Second.Frames == framesLeft))
                fighter.m_arrowEvent.onNetAttack();
            player.Step();
        }
    }

    [Screen("weapons-paths", Scene = null)]
    public static void PathsAndFans(ScriptedPlayer player)
    {
        var fighters = LineUp(player, new ESkillType[8], columns: 2, spacing: new(8, 2.8f), Vector2.UnitX, -2.5f);
        ESkillType[][] skills =
        [
            [Change_LaserCannon, Trajectory_CurveSmall], [Change_LaserCannon, Trajectory_Fold],
            [Change_LaserCannon, Trajectory_Around], [Barrage_ForwardFour, Trajectory_CurveSmall],
            [Get_Nail], [Melee_LightSaber, Barrage_ForwardTribble, Arrow_Backward],
            [Change_FireBall, Barrage_ForwardTribble], [Change_Javelin, Arrow_Forward],
        ];
        foreach (var (fighter, learned) in fighters.Zip(skills))
            Teach(fighter, learned);
        fighters[^1].setPlayerScale(1.7f);
        fighters[^1].m_arrowEvent.updateArrow();
        fighters[..^1].ForEach(fighter => fighter.m_arrowEvent.onNetAttack());
        player.Step(8);
    }

    private static void Attack(ScriptedPlayer player, ESkillType[] weapons)
    {
        foreach (var fighter in LineUp(player, weapons, columns: 2, spacing: new(8, 2.3f), Vector2.UnitX, shift: -3))
            fighter.m_arrowEvent.onNetAttack();
        player.Step(7);
    }

    /// <summary>One fighter for each weapon, in rows around the middle of an empty arena.</summary>
    private static List<PlayerEvent> LineUp(
        ScriptedPlayer player, ESkillType[] weapons, int columns, Vector2 spacing, Vector2 aim, float shift = 0)
    {
        var match = new OfflineMatch(player);
        player.Wait(1);
        match.Hero.Owner.SetActive(false);
        GameValues.Instance.UIRoot.SetActive(false);
        GameValues.Instance.ShowJoysticks(false);

        var middle = new Vector2(columns - 1, weapons.Length / columns - 1) / 2;
        return [.. weapons.Select((weapon, i) =>
        {
            var place = (new Vector2(i % columns, i / columns) - middle) * spacing;
            var fighter = match.AddTarget(place.X + shift, 0.6f - place.Y, skinId: 1 + i % 3);
            Teach(fighter, weapon);
            fighter.m_arrowEvent.changeArrowAngle(aim.X, aim.Y);
            return fighter;
        })];
    }

    private static void Teach(PlayerEvent fighter, params ESkillType[] skills)
    {
        foreach (var skill in skills)
            fighter.m_skillController.switchSkillType(skill, ELearnSkillType.eLevel);
    }
}
