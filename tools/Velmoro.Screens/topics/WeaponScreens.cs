/*
 * Poses weapons, shots and blasts for the screens, working in two ways. Aim, ChargingBeam and
 * SpentArrows teach skills to the hero of an OfflineMatch and let the player aim or shoot at
 * Target. The line-up screens clear the view with EmptyStage, and LineUp then adds one target
 * fighter per weapon, which Teach equips and the caller may order to attack. Blasts needs only the
 * empty stage and spawns its effects from the pool.
 */
using static Velmoro.Client.ESkillType;

namespace Velmoro.Screens;

internal static class WeaponScreens
{
    private static readonly Vector3 Target = new(6, 1, -1);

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

    [Screen("weapons-held", Scene = null, Proofread = false)]
    public static void Held(ScriptedPlayer player)
    {
        // Thirty weapons in six columns make five full rows. No attack is ordered, so the weapons
        // stay in hand.
        LineUp(player, [.. Shot, .. Thrown, .. Close], columns: 6, spacing: new(2.8f, 2.3f), aim: new(1, -0.6f));
        player.Wait(0.5f);
    }

    [Screen("weapons-shot", Scene = null, Proofread = false)]
    public static void Shooting(ScriptedPlayer player) => Attack(player, Shot);

    [Screen("weapons-thrown", Scene = null, Proofread = false)]
    public static void Throwing(ScriptedPlayer player) => Attack(player, Thrown);

    [Screen("weapons-close", Scene = null, Proofread = false)]
    public static void Striking(ScriptedPlayer player) => Attack(player, Close);

    /// <summary>Each blast as it goes off, in the near row, and a moment later, in the far one.</summary>
    [Screen("weapons-blasts", Scene = null, Proofread = false)]
    public static void Blasts(ScriptedPlayer player)
    {
        (string Name, float X, float Pitch)[] blasts =
        [
            ("firebomb", -6.5f, 0), ("diciqiu", -3.8f, 0), ("snowboom", -1.2f, 0), ("firecrackerboom", 2, 0), ("bombbom", 6, 90),
        ];
        EmptyStage(player);
        // Effects age by the steps that follow them: this row gets 7 + 5 + 5 = 17, the cross bomb
        // 10 and the last row 5. Moving a call or changing a step count therefore changes which
        // stage of the blast is seen.
        SetOffRow(z: 4);
        player.Step(7);
        SetOff("crossbomb", new Vector3(0, 1, 0.6f), pitch: 90);
        player.Step(5);
        SetOffRow(z: -2.6f);
        player.Step(5);

        void SetOffRow(float z) => Array.ForEach(blasts, blast => SetOff(blast.Name, new Vector3(blast.X, 1, z), blast.Pitch));

        static void SetOff(string name, Vector3 place, float pitch)
        {
            var effect = ObjectPool.Spawn($"Effect/{name}");
            (effect.Position, effect.Euler) = (place, new Vector3(pitch, 0, 0));
        }
    }

    [Screen("weapons-charge-beam", Scene = null, Proofread = false)]
    public static void ChargingBeam(ScriptedPlayer player)
    {
        new OfflineMatch(player).Learn(Change_BigLascon);
        player.ShootAt(Target);
        player.Wait(0.5f);
    }

    [Screen("weapons-charge-held", Scene = null, Proofread = false)]
    public static void HoldingCharge(ScriptedPlayer player) => Aim(player, Change_Electric, Sight_Glass);

    [Screen("weapons-raised", Scene = null, Proofread = false)]
    public static void AboutToThrow(ScriptedPlayer player) => Aim(player, Change_BombCircle, Arrow_Forward);

    [Screen("weapons-spent", Scene = null, Proofread = false)]
    public static void SpentArrows(ScriptedPlayer player)
    {
        var match = new OfflineMatch(player);
        match.Learn(Barrage_ForwardFour, Arrow_Backward, Arrow_Up);
        player.ShootAt(Target);
        player.Wait(0.35f);
    }

    [Screen("weapons-paths", Scene = null, Proofread = false)]
    public static void PathsAndFans(ScriptedPlayer player)
    {
        // The eight default values mainly set the number of places, four rows of two. LineUp still
        // teaches each fighter that default before the loop below teaches the real skills.
        var fighters = LineUp(player, new ESkillType[8], columns: 2, spacing: new(8, 2.8f), Vector2.UnitX, -2.5f);
        ESkillType[][] skills =
        [
            [Change_LaserCannon, Trajectory_CurveSmall], [Change_LaserCannon, Trajectory_Fold],
            [Change_LaserCannon, Trajectory_Around], [Barrage_ForwardFour, Trajectory_CurveSmall],
            [Get_Nail], [Melee_LightSaber, Barrage_ForwardTribble, Arrow_Backward],
            [Change_FireBall, Barrage_ForwardTribble], [Change_Javelin, Arrow_Forward],
        ];
        // Zip pairs by position and stops at the shorter side, so the number of skill sets must
        // match the eight fighters, or some would be left without theirs.
        foreach (var (fighter, learned) in fighters.Zip(skills))
            Teach(fighter, learned);
        // Only the last fighter, with the javelin, is enlarged and has its arrow refreshed; the
        // other seven attack. The few steps afterwards catch their shots in flight.
        fighters[^1].setPlayerScale(1.7f);
        fighters[^1].m_arrowEvent.updateArrow();
        fighters[..^1].ForEach(fighter => fighter.m_arrowEvent.onNetAttack());
        player.Step(8);
    }

    private static void Aim(ScriptedPlayer player, params ESkillType[] skills)
    {
        new OfflineMatch(player).Learn(skills);
        player.AimAt(Target);
        player.Wait(0.4f);
    }

    /// <summary>
    /// Hides the hero, the interface and the joysticks once the match has had time to start. The
    /// match is returned because LineUp still needs it to add fighters.
    /// </summary>
    private static OfflineMatch EmptyStage(ScriptedPlayer player)
    {
        var match = new OfflineMatch(player);
        player.Wait(1);
        match.Hero.Owner.SetActive(false);
        GameValues.Instance.UIRoot.SetActive(false);
        GameValues.Instance.ShowJoysticks(false);
        return match;
    }

    private static void Attack(ScriptedPlayer player, ESkillType[] weapons)
    {
        // With ten weapons the two columns stand at x = -7 and x = 1: half the spacing of 8 to
        // either side of the middle, then moved by -3. That leaves room on the right of each
        // fighter for a shot along positive x.
        foreach (var fighter in LineUp(player, weapons, columns: 2, spacing: new(8, 2.3f), Vector2.UnitX, shift: -3))
            fighter.m_arrowEvent.onNetAttack();
        player.Step(7);
    }

    /// <summary>One fighter for each weapon, in rows around the middle of an empty arena.</summary>
    private static List<PlayerEvent> LineUp(
        ScriptedPlayer player, ESkillType[] weapons, int columns, Vector2 spacing, Vector2 aim, float shift = 0)
    {
        var match = EmptyStage(player);
        // Integer division gives the row count, so the block is centred only when the weapons fill
        // whole rows. For 30 weapons in 6 columns the middle is (2.5, 2); with a spacing of (2.8,
        // 2.3) the first fighter lands at (-7, 5.2) and the last at (7, -4).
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
        // Skills are applied in the order given and add to what the fighter was taught before; an
        // empty list changes nothing.
        foreach (var skill in skills)
            fighter.m_skillController.switchSkillType(skill, ELearnSkillType.eLevel);
    }
}
